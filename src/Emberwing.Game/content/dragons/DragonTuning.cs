namespace Emberwing.Game.Content.Dragons;

/// <summary>
/// What a dragon is worth in play, in the figures the store shows: its speed on foot and in the air (metres per
/// second), how fast it turns (degrees per second) and how far its bite reaches from the mouth to the prey's body
/// (metres). The roster holds each dragon's figures.
/// </summary>
public readonly record struct DragonTuning(float RunSpeed, float TurnRate, float FlySpeed, float BiteReach)
{
    /// <summary>The speed the store shows: in the air for a flyer, on foot for a ground dragon.</summary>
    public float TopSpeed(bool flying) => flying ? FlySpeed : RunSpeed;
}
