using Emberwing.Engine;
using Emberwing.Game;

namespace Emberwing.App;

public enum Antialiasing
{
    /// <summary>On where the graphics chip pays little for it, off on a software renderer.</summary>
    Auto,
    On,
    Off,
}

/// <summary>
/// The "graphics" section of settings.json:
/// {"graphics": {"antialiasing": "auto" | "on" | "off", "vsync": true, "renderScale": "auto" | 0.25 to 1}}.
/// A key that is missing or wrong keeps its default, a wrong one with a warning.
/// </summary>
public sealed record GraphicsSettings(Antialiasing Antialiasing, bool Vsync)
{
    public static readonly GraphicsSettings Defaults = new(Antialiasing.Auto, Vsync: true);

    /// <summary>The 3D scene's share of the window's width and height; null lets it follow the frame time.</summary>
    public float? RenderScale { get; init; }

    public static GraphicsSettings Read(World world)
    {
        var graphics = SettingsSection.Read(world, "graphics");
        return new(graphics.Choice("antialiasing", Defaults.Antialiasing, a => a.ToString().ToLowerInvariant()), graphics.Bool("vsync", Defaults.Vsync))
        {
            RenderScale = graphics.NumberOr("auto", "renderScale", RenderScaler.Lowest, 1),
        };
    }
}
