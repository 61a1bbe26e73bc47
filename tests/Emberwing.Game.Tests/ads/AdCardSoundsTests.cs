/*
 * Plays one rewarded ad from the menu and checks the sounds requested for it. The audio requests
 * are filtered by the ad object's name, so sounds of the menu itself do not count.
 */
using Emberwing.Engine;
using Emberwing.Game.Ads;
using Emberwing.Game.Tests.Frontend;
using Emberwing.Game.Tests.Support;
using GameSounds = Emberwing.Game.Content.Sounds;

namespace Emberwing.Game.Tests.Ads;

public class AdCardSoundsTests
{
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void A_rewarded_card_sweeps_in_chimes_its_reward_and_sweeps_out_at_the_volume_of_the_sound_switch(int sound, float volume)
    {
        var run = MenuRun.Start(new Dictionary<string, int> { ["init"] = 1, ["sound"] = sound });
        AdSteps.UntilLoaded(run.Host);
        run.Press("freeGemsButton");
        AdSteps.WatchToTheEnd(run.Host);

        var card = run.World.Services.Audio.Requests.Where(r => r.Source == AdObject.Name).ToList();
        Assert.Equal([GameSounds.AdOpen.Name, GameSounds.Coin.Name, GameSounds.AdClose.Name], card.Select(r => r.Clip));
        // With the sound switch off the three requests are still made, but at volume 0, so the
        // order can be checked in both cases.
        Assert.All(card, r => Assert.Equal(volume, r.Volume));
    }
}
