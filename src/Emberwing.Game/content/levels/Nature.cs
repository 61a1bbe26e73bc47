using System.Numerics;

namespace Emberwing.Game.Content.Levels;

/// <summary>Trees, rocks and fences, which every environment has some of.</summary>
static class Nature
{
    public static void Tree(Scenery s, Vector3 foot, float size)
    {
        s.Cylinder(foot, 0.25f * size, 2.2f * size, Palette.Bark, 5);
        s.Blob(foot + new Vector3(0, 3.2f * size, 0), new Vector3(3.2f, 3f, 3.2f) * size, Palette.Leaves, 0, 6);
        s.Blocker(foot, new Vector3(0.7f, 3, 0.7f) * size);
        // The heart of the crown, high enough for a dragon to walk under: a flyer meets it and the camera sees it.
        s.Blocker(foot + new Vector3(0, 2.8f * size, 0), new Vector3(2.2f, 1.4f, 2.2f) * size);
    }

    public static void PineTree(Scenery s, Vector3 foot, float size)
    {
        s.Cylinder(foot, 0.22f * size, 1.6f * size, Palette.Bark, 5);
        s.Cone(foot + new Vector3(0, 1.2f * size, 0), 1.8f * size, 3.4f * size, Palette.Pine, 6);
        s.Cone(foot + new Vector3(0, 3f * size, 0), 1.3f * size, 2.8f * size, Palette.Pine, 6);
        // Trunk to tip, and the thick of the boughs round it.
        s.Blocker(foot, new Vector3(0.6f, 5.8f, 0.6f) * size);
        s.Blocker(foot + new Vector3(0, 1.8f * size, 0), new Vector3(1.6f, 1.8f, 1.6f) * size);
    }

    /// <summary>Posts and two rails from <paramref name="from"/> to <paramref name="to"/>, following the ground.</summary>
    public static void Fence(Scenery s, Vector3 from, Vector3 to, Func<float, float, float> heightAt)
    {
        var length = Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
        var posts = Math.Max(1, (int)MathF.Ceiling(length / 3));
        var heading = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180 / MathF.PI;
        for (var i = 0; i <= posts; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)posts);
            p.Y = heightAt(p.X, p.Z);
            s.Box(p, new Vector3(0.2f, 1.3f, 0.2f), Palette.Timber, heading);
            if (i == posts) break;
            var next = Vector3.Lerp(from, to, (i + 1) / (float)posts);
            var mid = (p + next) * 0.5f;
            mid.Y = (p.Y + heightAt(next.X, next.Z)) * 0.5f;
            var span = length / posts;
            s.Box(mid + new Vector3(0, 0.45f, 0), new Vector3(0.08f, 0.12f, span), Palette.Fence, heading);
            s.Box(mid + new Vector3(0, 0.95f, 0), new Vector3(0.08f, 0.12f, span), Palette.Fence, heading);
        }
    }

    public static void Rock(Scenery s, Vector3 centre, float size, float heading) =>
        s.Blob(centre, new Vector3(1.4f, 0.9f, 1.1f) * size, Palette.Rock, heading, 5);
}
