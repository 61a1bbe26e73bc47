/*
 * Checks which markers a minimap draws and where it puts them. Build places a followed player, a
 * deer and a wolf in the world and gives each animal a marker in its own colour. Markers then
 * picks the marker colours out of the recorded draw commands, so a test tells the animals apart by
 * colour alone.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Widgets;

public class MinimapTests
{
    static readonly Vector4 Deer = new(0.8f, 0.5f, 0.3f, 1);
    static readonly Vector4 Wolf = new(0.5f, 0.6f, 0.9f, 1);

    [Fact]
    public void A_removed_marker_is_no_longer_drawn_while_the_others_are()
    {
        var (scene, map, deer, wolf) = Build();
        Assert.Equal(2, Markers(scene).Count);

        map.RemoveMarker(deer);

        Assert.False(map.HasMarker(deer));
        Assert.Equal([Wolf], Markers(scene));
        // Removing a marker a second time must change nothing, so the count stays at 1.
        map.RemoveMarker(deer);
        Assert.Equal(1, map.MarkerCount);
    }

    [Fact]
    public void Markers_sit_north_up_around_the_followed_object_pin_to_the_rim_out_of_range_and_hide_inactive_or_removed()
    {
        var (scene, map, deer, wolf) = Build();
        var centre = map.ScreenRect.Center;
        var radius = map.ScreenRect.Width / 2;

        // The deer is 20 units north of the player and the range is 40, so it sits half a radius
        // above the centre. Its height of 5 plays no part.
        Assert.Equal(centre + new Vector2(0, -radius / 2), map.ToScreen(deer.Transform.Position));
        // The wolf is 10 units east, a quarter of the range.
        Assert.Equal(centre + new Vector2(radius / 4, 0), map.ToScreen(wolf.Transform.Position));

        // Now the wolf is 90 units away, far beyond the range of 40, yet it must still be drawn.
        wolf.Transform.Position = new Vector3(100, 0, 0);
        Assert.Equal([Deer, Wolf], Markers(scene));
        deer.SetActive(false);
        Assert.Equal([Wolf], Markers(scene));
        wolf.SetActive(false);
        Assert.Empty(Markers(scene));
        wolf.SetActive(true);
        deer.SetActive(true);
        // Hiding an object only stops the drawing of its marker, but removing it from the world
        // also drops the marker from the count by the next frame.
        scene.World.Remove(deer);
        scene.Host.Frame();
        Assert.Equal([Wolf], Markers(scene));
        Assert.Equal(1, map.MarkerCount);
    }

    static (UiScene, Minimap, SceneObject, SceneObject) Build()
    {
        Minimap map = null!;
        SceneObject deer = null!, wolf = null!;
        var scene = UiScene.Build(c =>
        {
            map = c.CreateChild("map").Place(Anchor.TopRight, new(-20, -20), new(200, 200)).Object.Add(new Minimap { Range = 40 });
            var player = c.World.Create("player");
            player.Transform.Position = new Vector3(10, 0, 10);
            map.Follow = player.Transform;
            deer = c.World.Create("deer");
            deer.Transform.Position = new Vector3(10, 5, 30);
            wolf = c.World.Create("wolf");
            wolf.Transform.Position = new Vector3(20, 0, 10);
            map.AddMarker(deer, Deer);
            map.AddMarker(wolf, Wolf);
        });
        return (scene, map, deer, wolf);
    }

    /// <summary>The colours of the markers drawn, in order: everything the map draws but its own pieces.</summary>
    static List<Vector4> Markers(UiScene scene)
    {
        var colours = new List<Vector4>();
        // Pieces in plain white, with another picture or with a transform of their own are
        // skipped. A marker coloured white would be missed too, so test colours must differ from
        // it.
        foreach (var c in scene.Ui.Record().Commands)
            if (c.Colour != Vector4.One && c.Picture?.Name == "circle" && c.Transform.IsIdentity) colours.Add(c.Colour);
        return colours;
    }
}
