using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Cameras;
using Emberwing.Game.Level;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Hud;

/// <summary>
/// What a blow on an animal does to the picture: its damage rises from the animal as a number, time stops for a
/// blink and the camera shakes; a kill lands bigger on all three.
/// </summary>
public class HitReactions : Component
{
    /// <summary>Real seconds of the hit pause.</summary>
    public const float PauseOnHit = 0.05f, PauseOnKill = 0.13f;
    /// <summary>How hard the camera shakes, 0 to 1.</summary>
    public const float ShakeOnHit = 0.4f, ShakeOnKill = 0.85f;
    static readonly Vector4 Hit = new(1f, 0.88f, 0.36f, 1), Kill = new(1f, 0.56f, 0.2f, 1);

    public HitNumbers? numbers;
    public HitPause? pause;
    public CameraShake? shake;

    public void Struck(SceneObject animal, float damage, bool killed)
    {
        // From the animal's back, beside its bar, which the number rises past.
        var over = (animal.Get<HitPointBar>()?.height ?? 2) - 0.6f;
        numbers?.Show(animal.Transform.Position + Axes.Up * over, (int)MathF.Round(damage), killed ? Kill : Hit, scale: killed ? 1.35f : 1);
        pause?.Hold(killed ? PauseOnKill : PauseOnHit);
        shake?.Shake(killed ? ShakeOnKill : ShakeOnHit);
    }
}
