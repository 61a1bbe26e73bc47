using System.Text.Json;

namespace Emberwing.Engine;

/// <summary>
/// settings.json in the data folder: one object of named sections, each optional and read on its own. A file that
/// cannot be read, or a section that is not an object, is reported in the log and reads as missing.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    public static string PathIn(string dataDir) => Path.Combine(dataDir, FileName);

    /// <summary>The section <paramref name="name"/>, or null; <paramref name="fallback"/> says what is used instead.</summary>
    public static JsonElement? Section(string? dataDir, Log log, string name, string fallback)
    {
        if (dataDir == null) return null;
        var path = PathIn(dataDir);
        if (!File.Exists(path)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"{path} is not a JSON object of sections; using {fallback}");
                return null;
            }
            if (!document.RootElement.TryGetProperty(name, out var section)) return null;
            if (section.ValueKind == JsonValueKind.Object) return section.Clone();
            log.Warn($"{path}: \"{name}\" is not an object; using {fallback}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn($"{path} could not be read ({e.Message}); using {fallback}");
        }
        return null;
    }
}
