/*
 * Checks the health strips drawn over an animal and the player's own strip by reading what the
 * stage drew in the last frame. Strips builds an animal with a DamageManager and a healthbars1 on
 * the same object; the tests set hp, run a frame and look up the strips by picture. The switches
 * showoff and helthoff are static, so they are shared between stages, and each start resets its
 * own.
 */
using Emberwing.Engine;
using Emberwing.Game.Hud;
using Emberwing.Game.Player;
using Emberwing.Game.Tests.Support;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Tests.Hud;

public class HealthStripTests
{
    /// <summary>
    /// Two separate pictures let the tests tell the back strip from the fill strip among the things
    /// drawn.
    /// </summary>
    static readonly Picture Back = new("back", 4, 4);
    static readonly Picture Fill = new("fill", 4, 4);

    /// <summary>
    /// Widths are fractions of the 1280 wide screen: full health gives 0.59 x 1280 = 755.2, and 500
    /// gives half of that, 377.6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1000f }, 0.59f)]
    [InlineData(new[] { 500f }, 0.295f)]
    [InlineData(new[] { 500f, 0f }, 0.295f)]
    [InlineData(new[] { 500f, 1000f }, 2.95f)]
    public void The_fill_strip_is_as_wide_as_the_health_left(float[] healths, float widthOfScreen)
    {
        var (stage, damage) = Strips();
        // Each health gets its own frame because the width can depend on the value shown before
        // it.
        foreach (var hp in healths)
        {
            damage.hp = hp;
            stage.Frame();
        }

        // hp 0 keeps the last width; the animal itself dies on its next frame. At exactly 1000 the width follows
        // the last health shown, read as out of 100: unhurt that is 100, after a hit to 500 five full widths.
        Assert.Equal(widthOfScreen * 1280, stage.Only(Fill).Rect.Width, 1);
    }

    [Fact]
    public void The_strips_stand_where_the_layout_of_the_screen_at_creation_puts_them()
    {
        var (stage, _) = Strips(resizeBeforeStart: (800, 400));
        stage.Frame();

        // Laid out for the 1280 x 720 screen it was created on; only the back strip's width follows the screen.
        Assert.Equal(new Rect(0.595f * 720, 0.095f * 720, 0.05f * 800, 0.1f * 720), stage.Only(Back).Rect);
        var fill = stage.Only(Fill).Rect;
        // Works out to x = 515.84 and y = 7.92 + 83.16 - 22.32 = 68.76, both from the old screen
        // size although it is 800 x 400 by now.
        Assert.Equal((0.403f * 1280, 0.011f * 720 + 0.11f * 720 * 1.05f - 0.031f * 720), (fill.X, fill.Y), new Tolerance());
        Assert.Equal(0.031f * 720, fill.Height, 2);
    }

    /// <summary>
    /// The values lie just outside each end of the range, plus NaN, for which every ordered
    /// comparison is false.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1000.5f)]
    [InlineData(float.NaN)]
    public void Health_outside_0_to_1000_draws_neither_strip(float hp)
    {
        var (stage, damage) = Strips();
        damage.hp = hp;
        stage.Frame();

        Assert.Equal(0, stage.Drawn.Length);
    }

    [Fact]
    public void The_switch_off_draws_nothing_and_the_next_start_turns_it_on_again()
    {
        var (stage, _) = Strips();
        stage.Frame();
        healthbars1.showoff = false;
        stage.Frame();
        Assert.Equal(0, stage.Drawn.Length);

        // Starting a second stage is what sets the static switch back to true; the first one stays
        // dark.
        Strips().Stage.Frame();
        Assert.True(healthbars1.showoff);
    }

    [Fact]
    public void The_player_side_strip_never_draws()
    {
        // Set to true beforehand so that the false read after the first frame must come from the
        // component's start.
        healthbars.helthoff = true;
        healthbars bars = null!;
        var stage = Stage.Build(w => bars = w.Create("player strips").Add<healthbars>());
        stage.Frame();
        Assert.False(healthbars.helthoff);

        healthbars.helthoff = true;
        Playerhealth.PlayerDie = 400;
        stage.Frame();
        Assert.Equal(0, stage.Drawn.Length);
        // Forcing the switch on still draws nothing, but the width is computed: 0.4 x 44.8 / 1.5 =
        // about 11.95.
        Assert.Equal(400 / 1000f * 0.035f * 1280 / 1.5f, bars.newBarWidth, 2);
    }

    sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;
        /// <summary>
        /// Pairs that count as equal must share a hash code, and nearly equal floats would not, so
        /// all get the same one.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    static (Stage Stage, DamageManager Damage) Strips((int, int)? resizeBeforeStart = null)
    {
        DamageManager damage = null!;
        var stage = Stage.Build(w =>
        {
            var animal = w.Create("animal");
            damage = animal.Add<DamageManager>();
            animal.Add(new healthbars1 { clockBG = Back, clockFG = Fill });
        });
        // The resize comes after the build but before a frame has run, so the layout has already
        // been made for the first size.
        if (resizeBeforeStart is var (width, height)) stage.Device.SetResolution(width, height, fullScreen: false);
        return (stage, damage);
    }
}
