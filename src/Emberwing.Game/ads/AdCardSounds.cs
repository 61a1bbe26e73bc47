using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Sdk.Ads;
using Emberwing.Sdk.Lantern;
using Emberwing.Sdk.Velmo;

namespace Emberwing.Game.Ads;

/// <summary>
/// The ad card's sounds, whichever network shows it: a sweep up as it comes, the gems' chime when a rewarded ad has
/// earned its reward, a sweep down as it goes. Silent while the "sound" switch is off.
/// </summary>
public class AdCardSounds : Component
{
    public AudioClip? opened, rewarded, closed;

    FullWindowAd? shown;
    bool paid;

    AudioSource? Voice => Get<AudioSource>();

    protected override void OnFrame()
    {
        var card = LanternAds.For(World).Showing ?? VelmoAds.For(World).Showing;
        if (card != shown)
        {
            Play(card != null ? opened : closed);
            shown = card;
            paid = false;
        }
        if (card is not { Completed: true } || paid) return;
        paid = true;
        Play(rewarded);
    }

    void Play(AudioClip? clip)
    {
        if (clip == null || Voice is not { } voice) return;
        // The card outlives scenes, and with them the switches' sources: it reads the switch itself.
        voice.Volume = World.Store.Read(PrefKeys.Sound) != 0 ? 1 : 0;
        voice.PlayOneShot(clip);
    }
}
