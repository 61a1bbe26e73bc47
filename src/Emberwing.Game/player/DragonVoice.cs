using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;

namespace Emberwing.Game.Player;

/// <summary>
/// The dragon's sounds besides its attacks, on its own audio source: its feet and its wing beats in time with its
/// locomotion clip, and its cry of pain whenever an animal's attack takes shield or health.
/// </summary>
public class DragonVoice : Component
{
    /// <summary>The shortest time between two cries, however many animals bite at once.</summary>
    public const float HurtGap = 0.4f;

    public AudioClip? footstep, wingBeat, hurt;

    // Where in each locomotion clip, as a share of its length, a foot lands or the wings push down.
    static readonly (string Clip, float[] Marks, bool Wings)[] Beats =
    [
        (DragonClips.Run, [0.05f, 0.55f], false),
        (DragonClips.Fly, [0.15f], true),
        (DragonClips.IdleAir, [0.15f], true),
    ];

    readonly float[] lastTimes = new float[Beats.Length];
    Image? shield, health;
    float lastShield, lastHealth;
    double hurtAt = double.NegativeInfinity;

    AudioSource? Voice => Get<AudioSource>();

    protected override void OnStarted()
    {
        shield = World.FindByName("shieldContent")?.Get<Image>();
        health = World.FindByName("healthContent")?.Get<Image>();
        lastShield = shield?.FillAmount ?? 0;
        lastHealth = health?.FillAmount ?? 0;
    }

    protected override void OnFrame()
    {
        Steps();
        var hurtNow = Dropped(shield, ref lastShield) | Dropped(health, ref lastHealth);
        if (!hurtNow || World.Time.RealNow - hurtAt < HurtGap) return;
        hurtAt = World.Time.RealNow;
        Play(hurt);
    }

    void Steps()
    {
        var clips = Get<ClipSet>();
        for (var i = 0; i < Beats.Length; i++)
        {
            var (name, marks, wings) = Beats[i];
            if (clips?[name] is not { Playing: true } state)
            {
                lastTimes[i] = 0;
                continue;
            }
            var (last, now) = (lastTimes[i], state.Time);
            lastTimes[i] = now;
            if (state.Weight < 0.5f) continue;
            foreach (var mark in marks)
            {
                var at = mark * state.Length;
                var crossed = now >= last ? last < at && at <= now : last < at || at <= now;
                if (crossed) Play(wings ? wingBeat : footstep);
            }
        }
    }

    static bool Dropped(Image? bar, ref float last)
    {
        if (bar == null) return false;
        var dropped = bar.FillAmount < last - 1e-4f;
        last = bar.FillAmount;
        return dropped;
    }

    void Play(AudioClip? clip)
    {
        if (clip != null) Voice?.PlayOneShot(clip);
    }
}
