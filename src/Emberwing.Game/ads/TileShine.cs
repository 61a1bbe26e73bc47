using Emberwing.Engine;

namespace Emberwing.Game.Ads;

/// <summary>The cross-promotion tile's animator: the trigger "shine" flashes a glint over the icon, in real time.</summary>
public class TileShine : Component
{
    public const float Seconds = 0.6f;

    public Image? glint;

    public void SetTrigger(string name)
    {
        if (name != "shine" || glint == null) return;
        glint.Alpha = 0.75f;
        glint.CrossFadeAlpha(0, Seconds, ignoreTimeScale: true);
    }
}
