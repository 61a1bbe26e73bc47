/*
 * Holds a flyer to a floor by steering the real dragon through a started scene and reading where
 * its feet end up. One test sweeps a grid of places in each scene, commands a descent at each and
 * gathers the places that end too low, so one run reports them together. The other starts low over
 * the sea, flies toward the middle of the map and expects land underneath.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Levels;
using Emberwing.Game.Player;

namespace Emberwing.Game.Tests.Content;

/// <summary>How low a flyer goes: never under the water or the ground, and low flight carries it back onto land.</summary>
public class FlightFloorTests
{
    const float Spacing = 16;

    [Theory]
    [InlineData(ScenePlay.Village)]
    [InlineData(ScenePlay.City)]
    [InlineData(ScenePlay.Sea)]
    public void A_flyer_held_descending_stops_above_deep_water_and_on_the_ground_or_the_bed_of_the_shallows(int scene)
    {
        var play = ScenePlay.Start(scene, mode: 1, step: 0.05f);
        foreach (var animal in play.Animals) animal.SetActive(false);
        var flight = play.Dragon.Get<Flying>()!;
        // Where a dragon on foot may wade, a flyer may land; deeper water holds it up.
        var deep = scene == ScenePlay.Sea ? SeaScene.WaterLevel + SeaScene.WadingDepth : float.NegativeInfinity;
        // Outside the sea scene the limit is negative infinity, so the ground height is returned
        // everywhere; in the sea, a bed below wading depth gives the water level instead.
        float Surface(float x, float z) => play.HeightAt(x, z) >= deep ? play.HeightAt(x, z) : SeaScene.WaterLevel;
        var under = new List<string>();
        for (var x = -112f; x <= 112; x += Spacing)
            for (var z = -112f; z <= 112; z += Spacing)
            {
                // PutDragon adds the ground height back, so the feet start 3 above the surface:
                // over a bed 4 below the water, 7 is passed.
                play.PutDragon(x, z, 0, above: Surface(x, z) - play.HeightAt(x, z) + 3);
                if (!play.Fits(play.Dragon.Transform.Position, 0)) continue;
                // The ground flag of the last place clears a descend command given before a frame has passed here.
                play.Run.Frame();
                flight.movedownward();
                play.Run.Seconds(1.2);
                var feet = play.Dragon.Transform.Position;
                var surface = Surface(feet.X, feet.Z);
                if (feet.Y < surface - 0.2f) under.Add($"{ScenePlay.Round(feet)}, {surface - feet.Y:0.0} under the surface");
            }

        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(135)]
    [InlineData(225)]
    [InlineData(315)]
    public void Flying_low_over_the_sea_toward_the_big_island_lands_the_flyer_on_it(float bearing)
    {
        var play = ScenePlay.Start(ScenePlay.Sea, mode: 1, dragon: 0, step: 0.05f);
        var flight = play.Dragon.Get<Flying>()!;
        var outward = new Vector2(MathF.Sin(bearing * MathF.PI / 180), MathF.Cos(bearing * MathF.PI / 180));
        var from = outward * 52;
        // Bearing plus 180 faces the middle: bearing 135 starts near (36.8, -36.8) with heading
        // 315.
        play.PutDragon(from.X, from.Y, bearing + 180, above: SeaScene.WaterLevel - play.HeightAt(from.X, from.Y) + 3);
        play.Run.Frame();
        flight.movedownward();
        play.Run.Seconds(1.5);
        var low = play.Dragon.Transform.Position;

        play.Input.Stick = new Vector2(0, 1);
        // Time for 40 of the 52 units to the middle, plus 2 seconds spare: 6 seconds at a speed of
        // 10.
        play.Run.Seconds(40 / flight.flySpeed + 2);

        var at = play.Dragon.Transform.Position;
        Assert.True(play.HeightAt(at.X, at.Z) > SeaScene.WaterLevel, $"the flyer flying low from {ScenePlay.Round(low)} is held at {ScenePlay.Round(at)}, off the island");
    }
}
