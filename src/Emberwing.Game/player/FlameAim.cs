using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>
/// Where a breathed flame goes: at the nearest animal within a cone around the dragon's heading, or right under its
/// jaws, and within the flame's reach, else straight ahead. The cone is measured around the heading only, so a
/// flyer above its prey breathes down at it.
/// </summary>
public static class FlameAim
{
    /// <summary>Degrees either side of the heading.</summary>
    public const float HalfAngle = 20;
    /// <summary>Closer than this in the flat, an animal counts as beneath the jaws, whichever way it stands from the heading.</summary>
    public const float Beneath = 4;

    /// <summary>How far a flame flies before it goes out.</summary>
    public const float Reach = PlayerAttack.FlameSpeed * PlayerAttack.FlameLife;
    /// <summary>Past the end of its flight, a flame still burns an animal whose middle is this near: its fire is that wide.</summary>
    public const float Catch = 1;

    public static Vector3 Direction(Vector3 from, Vector3 forward, List<SceneObject> animals) =>
        Target(from, forward, animals) is { } animal ? Vector3.Normalize(animal.Transform.Position - from) : forward;

    /// <summary>The animal a flame breathed now would go for: the nearest in the cone and within reach, or null.</summary>
    public static SceneObject? Target(Vector3 from, Vector3 forward, List<SceneObject> animals)
    {
        SceneObject? best = null;
        var nearest = Reach + Catch;
        foreach (var animal in animals)
        {
            if (!animal.ActiveInHierarchy) continue;
            var to = animal.Transform.Position - from;
            var distance = to.Length();
            if (distance > nearest || distance < 1e-3f || !InCone(forward, to)) continue;
            nearest = distance;
            best = animal;
        }
        return best;
    }

    /// <summary>
    /// Where a flame breathed along <paramref name="direction"/> comes down on the ground, or, when it goes out in the
    /// air first, the ground under the place it goes out.
    /// </summary>
    public static (Vector3 At, bool Lands) Landing(Vector3 from, Vector3 direction, Func<float, float, float> groundAt)
    {
        const float Step = 0.25f;
        for (var d = Step; d <= Reach; d += Step)
        {
            var p = from + direction * d;
            var ground = groundAt(p.X, p.Z);
            if (p.Y <= ground) return (p with { Y = ground }, true);
        }
        var end = from + direction * Reach;
        return (end with { Y = groundAt(end.X, end.Z) }, false);
    }

    public static bool InCone(Vector3 forward, Vector3 to)
    {
        var flatTo = new Vector2(to.X, to.Z);
        var flatForward = new Vector2(forward.X, forward.Z);
        if (flatTo.Length() < Beneath) return true;
        if (flatForward.LengthSquared() < 1e-6f) return false;
        var cos = Vector2.Dot(Vector2.Normalize(flatTo), Vector2.Normalize(flatForward));
        return cos >= MathF.Cos(HalfAngle * MathF.PI / 180);
    }
}
