namespace Emberwing.Game.Content.Dragons;

/// <summary>
/// What a dragon is worth in play, in the figures the store shows: its speed on foot and in the air (metres per
/// second), how fast it turns (degrees per second) and how far its bite reaches from the mouth to the prey's body
/// (metres). One table per mode, cheapest first: each dearer dragon runs or flies about a ninth faster and bites
/// from three tenths of a metre further.
/// </summary>
public readonly record struct DragonTuning(float RunSpeed, float TurnRate, float FlySpeed, float BiteReach)
{
    /// <summary>A ground dragon's air speed is 0, so not even a climb command can lift it.</summary>
    static readonly DragonTuning[] Ground =
    [
        new(RunSpeed: 6.75f, TurnRate: 84, FlySpeed: 0, BiteReach: 2f),
        new(RunSpeed: 7.5f, TurnRate: 88, FlySpeed: 0, BiteReach: 2.3f),
        new(RunSpeed: 8.25f, TurnRate: 92, FlySpeed: 0, BiteReach: 2.6f),
        new(RunSpeed: 9f, TurnRate: 96, FlySpeed: 0, BiteReach: 2.9f),
    ];

    static readonly DragonTuning[] Flying =
    [
        new(RunSpeed: 6.4f, TurnRate: 96, FlySpeed: 13.5f, BiteReach: 2f),
        new(RunSpeed: 6.75f, TurnRate: 100, FlySpeed: 15.3f, BiteReach: 2.3f),
        new(RunSpeed: 7.1f, TurnRate: 104, FlySpeed: 17.1f, BiteReach: 2.6f),
        new(RunSpeed: 7.5f, TurnRate: 108, FlySpeed: 18.9f, BiteReach: 2.9f),
    ];

    public static DragonTuning Of(int index, bool flying) => (flying ? Flying : Ground)[index];

    /// <summary>The speed the store shows: in the air for a flyer, on foot for a ground dragon.</summary>
    public float TopSpeed(bool flying) => flying ? FlySpeed : RunSpeed;
}
