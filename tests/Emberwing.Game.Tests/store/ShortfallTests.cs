/*
 * Tries to buy the second dragon or flame with too few gems and checks the notice's wording and
 * that the balance stays.
 */
using Emberwing.Game.Tests.Frontend;

namespace Emberwing.Game.Tests.Store;

public class ShortfallTests
{
    /// <summary>
    /// The missing gems are price less balance: 400 - 100 = 300 for the dragon and 250 - 100 = 150
    /// for the flame. With 399 gems just one is missing, which needs the singular "gem".
    /// </summary>
    [Theory]
    [InlineData("dragon", 100, "You need 300 more gems for Mossback.")]
    [InlineData("dragon", 399, "You need 1 more gem for Mossback.")]
    [InlineData("flame", 100, "You need 150 more gems for Azure Flame.")]
    public void The_not_enough_notice_says_how_many_gems_are_missing(string store, int gems, string text)
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["gems"] = gems });
        if (store == "dragon") run.WalkToDragons();
        else run.WalkToFlames();

        run.Press($"{store}RightButton", $"{store}BuyButton");

        Assert.True(run.Shows("notEnough"));
        Assert.Equal(text, run.Text("notEnoughShortfall"));
        Assert.Equal(gems, run.Store.Read("gems"));
    }
}
