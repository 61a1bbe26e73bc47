using System.Text.Json;
using Emberwing.Engine;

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

    public static GraphicsSettings Read(string? dataDir, Log log)
    {
        if (SettingsFile.Section(dataDir, log, "graphics", "the default graphics") is not { } section) return Defaults;
        var path = SettingsFile.PathIn(dataDir!);
        var settings = Defaults;
        if (section.TryGetProperty("antialiasing", out var aa))
        {
            if (aa.ValueKind == JsonValueKind.String && Enum.TryParse<Antialiasing>(aa.GetString(), ignoreCase: true, out var mode) && Enum.IsDefined(mode))
                settings = settings with { Antialiasing = mode };
            else log.Warn($"{path}: \"graphics.antialiasing\" takes \"auto\", \"on\" or \"off\"; using \"auto\"");
        }
        if (section.TryGetProperty("vsync", out var vsync))
        {
            if (vsync.ValueKind is JsonValueKind.True or JsonValueKind.False) settings = settings with { Vsync = vsync.GetBoolean() };
            else log.Warn($"{path}: \"graphics.vsync\" takes true or false; using true");
        }
        if (section.TryGetProperty("renderScale", out var scale))
        {
            if (scale.ValueKind == JsonValueKind.Number && scale.TryGetSingle(out var fixedScale) && fixedScale is >= RenderScaler.Lowest and <= 1)
                settings = settings with { RenderScale = fixedScale };
            else if (scale.ValueKind != JsonValueKind.String || scale.GetString() != "auto")
                log.Warn($"{path}: \"graphics.renderScale\" takes \"auto\" or a number from {RenderScaler.Lowest} to 1; using \"auto\"");
        }
        return settings;
    }
}
