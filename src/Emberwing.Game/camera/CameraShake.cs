using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>
/// Shakes its camera for a moment after a hit, harder the harder the kick: an offset and a small turn added after
/// the rig has placed and aimed the camera for the frame, so it must come after the rig's components. It runs on
/// real time, so a hit pause does not hold it still. "screenShake": false under "feel" in settings.json turns it off.
/// </summary>
public class CameraShake : Component
{
    /// <summary>World units and degrees at a full kick.</summary>
    public const float MostOffset = 0.35f, MostTurn = 1.6f;
    /// <summary>Share of a full kick that fades each second.</summary>
    const float Settle = 3.2f;

    public bool shakes = true;

    float kick, time;
    Quaternion unshaken, shaken;

    /// <summary>How hard it shakes now, 0 to 1.</summary>
    public float Kick => kick;

    protected override void OnStarted() => shakes = FeelSettings.For(World).ScreenShake;

    /// <summary>Shakes at least this hard, 0 to 1.</summary>
    public void Shake(float strength)
    {
        if (shakes) kick = Math.Clamp(Math.Max(kick, strength), 0, 1);
    }

    protected override void OnAfterFrame()
    {
        // A rig that did not aim again this frame would otherwise keep last frame's turn and add this one to it.
        if (Transform.LocalRotation == shaken) Transform.LocalRotation = unshaken;
        kick = Math.Max(0, kick - Settle * World.Time.RealDelta);
        time += World.Time.RealDelta;
        // Felt as the square of the kick, so small kicks stay small and a kill's lands hard.
        var k = kick * kick;
        Transform.LocalPosition = new Vector3(Wobble(17, 0), Wobble(21, 1.3f), 0) * (MostOffset * k);
        if (k <= 0) return;
        unshaken = Transform.LocalRotation;
        var turn = Rotations.AxisAngle(Axes.Right, Wobble(19, 2.1f) * MostTurn * k)
            * Rotations.AxisAngle(Axes.Up, Wobble(23, 3.7f) * MostTurn * k)
            * Rotations.AxisAngle(Axes.Forward, Wobble(13, 5.2f) * MostTurn * k);
        shaken = Transform.LocalRotation = unshaken * turn;
    }

    // A quick, smooth jitter between −1 and 1.
    float Wobble(float rate, float phase) => MathF.Sin(time * rate + phase) * MathF.Cos(time * rate * 0.61f + phase * 2);
}
