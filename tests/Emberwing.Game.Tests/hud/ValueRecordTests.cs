/*
 * Checks the arithmetic and the text behind the value bars of the display. BarScript is tested
 * both bare, for its Map function, and attached to a label, where setting Value rewrites the
 * label's text. Stat is checked for the state that Initialize leaves.
 */
using Emberwing.Engine;
using Emberwing.Game.Hud;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Hud;

public class ValueRecordTests
{
    /// <summary>
    /// Nothing is clamped: 15 in a range of 0 to 10 gives 150 of 100. The output range may run
    /// backwards, so 250 of 1000 from 1 down to 0 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 0, 100, 50)]
    [InlineData(15, 0, 10, 0, 100, 150)]
    [InlineData(250, 0, 1000, 1, 0, 0.75f)]
    public void Map_is_a_linear_range_mapping_that_extrapolates(float value, float inMin, float inMax, float outMin, float outMax, float expected) =>
        Assert.Equal(expected, new BarScript().Map(value, inMin, inMax, outMin, outMax), 4);

    /// <summary>
    /// Text after a second colon is lost too, and a label without a colon counts wholly as the
    /// name. An empty name still gets the colon and space.
    /// </summary>
    [Theory]
    [InlineData("Health: 12", 3.5f, "Health: 3.5")]
    [InlineData("Health: 12: old", 7, "Health: 7")]
    [InlineData("Shield", 100, "Shield: 100")]
    [InlineData(":9", 1.25f, ": 1.25")]
    [InlineData("", 0.1f, ": 0.1")]
    [InlineData("Score: 1", 1234567.9f, "Score: 1234568")]
    public void Writing_a_value_keeps_the_name_before_the_first_colon_and_puts_the_number_after(string before, float value, string after)
    {
        BarScript bar = null!;
        Stage.Build(w =>
        {
            var label = w.Create("label").Add(new Label { Text = before });
            bar = label.Object.Add(new BarScript { valueText = label });
        });

        bar.Value = value;

        Assert.Equal(after, bar.valueText!.Text);
    }

    [Fact]
    public void Initialize_sets_a_record_back_to_a_hundred_of_a_hundred()
    {
        var stat = new Stat { maxVal = 40, currentVal = -12 };
        stat.Initialize();
        Assert.Equal((100f, 100f), (stat.maxVal, stat.currentVal));
        // The qualified name is needed because a plain Player would resolve to the test namespace
        // Emberwing.Game.Tests.Player.
        var player = new Game.Hud.Player();
        Assert.Equal((100f, 100f), (player.shield.maxVal, player.shield.currentVal));
    }
}
