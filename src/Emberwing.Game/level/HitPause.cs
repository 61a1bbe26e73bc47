using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>
/// Time nearly stops for a blink when a blow lands, so that it is felt. It slows only play that runs at full speed,
/// and gives full speed back only if nothing else (a pause, a break screen) has set the time scale meanwhile.
/// </summary>
public class HitPause : Component
{
    /// <summary>The time scale during a hit pause.</summary>
    public const float Slow = 0.05f;

    float left;
    bool holding;

    /// <summary>Holds time nearly still for at least this many real seconds.</summary>
    public void Hold(float seconds)
    {
        var time = World.Time;
        if (!holding)
        {
            if (time.Scale != 1) return;
            time.Scale = Slow;
            holding = true;
        }
        left = Math.Max(left, seconds);
    }

    protected override void OnFrame()
    {
        if (!holding) return;
        left -= World.Time.RealDelta;
        if (left > 0) return;
        holding = false;
        if (World.Time.Scale == Slow) World.Time.Scale = 1;
    }

    protected override void OnDisabled()
    {
        if (holding && World.Time.Scale == Slow) World.Time.Scale = 1;
        holding = false;
    }
}
