using Emberwing.Engine;

namespace Emberwing.Game.Util;

/// <summary>A full-width "Back" strip over the middle fifth of the screen; it, or letting go of Escape, loads the menu.</summary>
public class Banners : Component
{
    public const int MenuScene = 0;

    GuiStyle? style;
    GuiStyle? styledFrom;

    protected override void OnImmediatePass()
    {
        var device = World.Services.Device;
        var gui = World.Services.Gui;
        var w = device.ScreenWidth;
        var h5 = device.ScreenHeight / 5;
        var fontSize = (device.Orientation == ScreenOrientation.Portrait ? w : device.ScreenHeight) / 12;
        if (style == null || styledFrom != gui.Skin.Button || style.FontSize != fontSize)
        {
            styledFrom = gui.Skin.Button;
            style = styledFrom.Copy();
            style.FontSize = fontSize;
        }
        var clicked = gui.Button(new Rect(0, 2 * h5, w, h5), "Back", style);
        if (clicked || World.Services.Input.WentUp(Key.Escape)) World.Scenes.Load(MenuScene);
    }
}
