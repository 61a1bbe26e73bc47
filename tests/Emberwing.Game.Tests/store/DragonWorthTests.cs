/*
 * Checks that the speed and bite-reach figures and bars on the dragon store's pages match what the
 * dragons do in a headless run, and that each of the four beats the one before. The test first
 * reads all four pages, then plays each dragon through InPlay and compares the two lists by index.
 * Figure turns a label back into a number for that comparison.
 */
using System.Globalization;
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Player;

namespace Emberwing.Game.Tests.Store;

public class DragonWorthTests
{
    // Speed as the dragon really moves with the stick held forward, and how far from the mouth its bite reaches.
    static (float Speed, float Reach) InPlay(bool flying, int dragon)
    {
        var f = DragonFixture.Start(flying, height: flying ? 30 : 0, dragon: dragon);
        // Whatever moves the dragon in its first half second stays out of the measured distance.
        f.Run.Seconds(0.5);
        var start = f.Dragon.Transform.Position;
        f.Input.Stick = new Vector2(0, 1);
        f.Run.Seconds(1);
        // The stick is held for exactly one second, so the distance covered is also the average
        // speed per second.
        return ((f.Dragon.Transform.Position - start).Length(), f.Attack.biteReach);
    }

    static float Figure(string text, string unit)
    {
        // The slice below cuts by length alone, so the unit must be checked first: "6.5 m/s" less
        // four characters leaves "6.5".
        Assert.EndsWith(unit, text, StringComparison.Ordinal);
        return float.Parse(text[..^unit.Length], CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_dearer_dragon_is_plainly_faster_and_bites_further_and_the_store_shows_what_it_does_in_play(int mode)
    {
        var flying = mode == 1;
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1 });
        run.WalkToDragons(mode);
        var store = new List<(string Speed, string Reach, float SpeedBar, float ReachBar)>();
        for (var i = 0; i < 4; i++)
        {
            if (i > 0) run.Press("dragonRightButton");
            store.Add((run.Text("dragonStat0Figure"), run.Text("dragonStat1Figure"),
                run.Named("dragonStat0Fill").Get<Image>()!.FillAmount, run.Named("dragonStat1Fill").Get<Image>()!.FillAmount));
        }
        var play = Enumerable.Range(0, 4).Select(i => InPlay(flying, i)).ToArray();

        for (var i = 0; i < 4; i++)
        {
            // A tolerance of 0.06 accepts a label rounded to one decimal, which is off by 0.05 at
            // most.
            Assert.Equal(play[i].Speed, Figure(store[i].Speed, " m/s"), 0.06f);
            Assert.Equal(play[i].Reach, Figure(store[i].Reach, " m"), 0.06f);
            // The bars stand in the same proportion as the dragons do in play.
            Assert.Equal(play[i].Speed / play[3].Speed, store[i].SpeedBar, 0.02f);
            Assert.Equal(play[i].Reach / play[3].Reach, store[i].ReachBar, 0.02f);
            if (i == 0) continue;
            Assert.True(play[i].Speed >= play[i - 1].Speed * 1.08f, $"dragon {i} is only {play[i].Speed} against {play[i - 1].Speed}");
            Assert.True(play[i].Reach >= play[i - 1].Reach + 0.25f, $"dragon {i} bites only {play[i].Reach} against {play[i - 1].Reach}");
        }
    }
}
