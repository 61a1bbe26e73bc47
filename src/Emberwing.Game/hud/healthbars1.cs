using Emberwing.Engine;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Hud;

/// <summary>
/// An animal's remaining hit points (<see cref="DamageManager.hp"/>, 0 to 1000) as two textured strips at fixed
/// screen-relative places; its layout comes from the screen size when it was created.
/// </summary>
public class healthbars1 : Component
{
    public const float FullHealth = 1000;

    /// <summary>One switch for the strips of every animal.</summary>
    public static bool showoff = true;

    public GuiSkin? guiSkin;
    public float btnHealthY;
    public float btnHealthWidth;
    public float btnHealthHeight;
    public float newBarWidth;
    public Picture? clockBG;
    public Picture? clockFG;
    public float SW;
    public float SH;
    public float clockBGWidth;
    public float currentHealth;
    public float clockFGMaxWidth;
    public DamageManager? Damage;
    public float btnHealthX;

    protected override void OnCreated()
    {
        var device = World.Services.Device;
        SW = device.ScreenWidth;
        SH = device.ScreenHeight;
    }

    protected override void OnStarted()
    {
        Damage = Get<DamageManager>();
        currentHealth = 100;
        btnHealthX = 0.595f * SH;
        btnHealthY = 0.095f * SH;
        btnHealthWidth = 0.885f * SW;
        btnHealthHeight = 0.1f * SH;
        showoff = true;
    }

    protected override void OnImmediatePass()
    {
        var gui = World.Services.Gui;
        if (guiSkin != null) gui.Skin = guiSkin;
        if (Damage == null || !Measure(Damage.hp, ref currentHealth, ref newBarWidth, btnHealthWidth)) return;
        if (!showoff) return;
        gui.DrawPicture(new Rect(btnHealthX, btnHealthY, 0.05f * World.Services.Device.ScreenWidth, btnHealthHeight), clockBG);
        // A negative height: the strip reaches up from its y.
        gui.DrawPicture(new Rect(0.403f * SW, 0.011f * SH + 0.11f * SH * 1.05f, newBarWidth, btnHealthHeight - 1.31f * btnHealthHeight), clockFG);
    }

    /// <summary>
    /// The strip width for health <paramref name="h"/>; false when h is outside 0 to 1000 (nothing is drawn). At 0 the
    /// width keeps its last value; at exactly 1000 it follows the last health shown.
    /// </summary>
    internal static bool Measure(float h, ref float currentHealth, ref float newBarWidth, float btnHealthWidth)
    {
        if (h > FullHealth || h < 0 || float.IsNaN(h)) return false;
        if (h > 0)
        {
            if (h != FullHealth)
            {
                currentHealth = h;
                newBarWidth = h / FullHealth * btnHealthWidth / 1.5f;
            }
            else newBarWidth = currentHealth / 100 * btnHealthWidth / 1.5f;
        }
        return true;
    }
}
