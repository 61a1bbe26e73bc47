namespace Emberwing.Engine;

public enum WaitKind { NextFrame, ScaledSeconds, RealSeconds }

/// <summary>What a routine waits for before it goes on: the next frame, or seconds of scaled or real time.</summary>
public readonly record struct Wait(WaitKind Kind, double Duration)
{
    public static Wait NextFrame => new(WaitKind.NextFrame, 0);
    public static Wait Seconds(double seconds) => new(WaitKind.ScaledSeconds, seconds);
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);
}
