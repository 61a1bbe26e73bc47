using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;
using Emberwing.Game.Player;

namespace Emberwing.Game.Wildlife;

/// <summary>
/// An animal's sounds, through the level's effects source: a blow landing and its cry whenever its hit points drop,
/// and its call when it howls at a patrol point or turns on the dragon. The farther from the dragon, the quieter.
/// </summary>
public class AnimalVoice : Component
{
    /// <summary>The shortest time between two calls of one animal.</summary>
    public const float CallGap = 4;
    /// <summary>Within this distance of the dragon an animal is heard at full volume; beyond, it fades with the distance.</summary>
    public const float Near = 10;

    public AudioClip? call, cry, hit;
    /// <summary>The level's effects source, which the "sound" switch mutes.</summary>
    public AudioSource? sounds;

    floatinghealth? health;
    Animal_attack? attack;
    float lastHealth;
    bool wasCalling;
    double calledAt = double.NegativeInfinity;

    protected override void OnStarted()
    {
        health = Get<floatinghealth>();
        attack = Get<Animal_attack>();
        sounds ??= World.Find<gameplay>()?.sounds;
        lastHealth = health?.health ?? 0;
    }

    protected override void OnFrame()
    {
        if (health != null && health.health < lastHealth)
        {
            Play(hit, 1);
            Play(cry, Loudness());
        }
        lastHealth = health?.health ?? 0;

        var calling = attack is { attacking: true } || (attack?.HowlAnim is { } howl && Get<ClipSet>()?.IsPlaying(howl.Name) == true);
        if (calling && !wasCalling && World.Time.RealNow - calledAt >= CallGap)
        {
            calledAt = World.Time.RealNow;
            Play(call, Loudness());
        }
        wasCalling = calling;
    }

    float Loudness()
    {
        if (PlayerAttack.Of(World) is not { } dragon) return 1;
        return Math.Min(1, Near / Math.Max(Near, Vector3.Distance(dragon.Transform.Position, Transform.Position)));
    }

    void Play(AudioClip? clip, float scale)
    {
        if (clip != null) sounds?.PlayOneShot(clip, scale);
    }
}
