using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Level;

/// <summary>The countdown turns red, beating once a second, in the level's last seconds.</summary>
public class CountdownWarning : Component
{
    public const int LastSeconds = 10;
    static readonly Vector4 Red = new(1f, 0.3f, 0.26f, 1);

    public gameplay? level;
    public Label? timer;

    Vector4 calm;
    float size, beat;
    int shown;

    protected override void OnStarted()
    {
        if (timer == null) return;
        calm = timer.Colour;
        size = timer.FontSize;
    }

    protected override void OnFrame()
    {
        if (level == null || timer == null) return;
        var late = level.currentTime <= LastSeconds;
        timer.Colour = late ? Red : calm;
        // Each tick swells the text, and it settles before the next.
        if (level.currentTime != shown && late) beat = 1;
        shown = level.currentTime;
        beat = Math.Max(0, beat - 2.5f * World.Time.Delta);
        timer.FontSize = size * (1 + 0.15f * beat * beat);
    }
}
