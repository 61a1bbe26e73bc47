namespace Emberwing.Game.Hud;

/// <summary>A maximum and a current value, unclamped, with the label bar it is linked to in scene data.</summary>
public class Stat
{
    public const float Full = 100;

    public BarScript? bar;
    public float maxVal = Full;
    public float currentVal = Full;

    public void Initialize()
    {
        maxVal = Full;
        currentVal = Full;
    }
}
