/*
 * Turns the dragon's health into a strip width through the shared healthbars1.Measure, using a
 * layout that OnStarted derives from the screen size OnCreated stored.
 */
using Emberwing.Engine;
using Emberwing.Game.Player;

namespace Emberwing.Game.Hud;

/// <summary>The player-side twin of <see cref="healthbars1"/>: the same layout, read from the dragon's vitality; it never draws.</summary>
public class healthbars : Component
{
    /// <summary>True until the first of these starts.</summary>
    public static bool helthoff = true;

    public GuiSkin? guiSkin;
    public float btnHealthY;
    public float btnHealthWidth;
    public float btnHealthHeight;
    public float newBarWidth;
    public float SW;
    public float SH;
    public float clockBGWidth;
    public float currentHealth;
    public float clockFGMaxWidth;
    public float btnHealthX;

    protected override void OnCreated()
    {
        var device = World.Services.Device;
        SW = device.ScreenWidth;
        SH = device.ScreenHeight;
    }

    protected override void OnStarted()
    {
        // Static, so one start stops the immediate pass of every instance.
        helthoff = false;
        currentHealth = 100;
        // Scaled from the height: 216 on a 1920 by 1080 screen, where btnHealthWidth becomes 67.2.
        btnHealthX = 0.2f * SH;
        btnHealthHeight = 0.25f * SH;
        btnHealthY = 0.3f * SH;
        btnHealthWidth = 0.035f * SW;
    }

    protected override void OnImmediatePass()
    {
        if (!helthoff) return;
        if (guiSkin != null) World.Services.Gui.Skin = guiSkin;
        // Health 500 with btnHealthWidth 67.2 gives 22.4; zero or out-of-range health leaves both
        // ref fields unchanged.
        healthbars1.Measure(Playerhealth.PlayerDie, ref currentHealth, ref newBarWidth, btnHealthWidth);
    }
}
