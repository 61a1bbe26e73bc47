using System.Text.Json;

namespace Emberwing.Engine;

/// <summary>
/// settings.json in the data folder, read once when the world is made: one object of named sections. Each problem
/// is reported once in the log, naming its section and key, and costs only what it touches: a syntax error keeps
/// the sections before it, a bad section or key falls back alone. Once every reader has asked for its keys,
/// <see cref="ReportUnknown"/> names each section and key that none asked for.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    /// <summary>A settings file is a few hundred bytes; far larger is not one.</summary>
    public const int MaxBytes = 1 << 20;

    readonly List<(string Name, JsonElement Value)> sections = [];
    // Keys as "section.part.key"; objects are also in readAsObjects, whose keys are checked in turn.
    readonly HashSet<string> asked = new(StringComparer.Ordinal);
    readonly HashSet<string> readAsObjects = new(StringComparer.Ordinal);
    readonly Log log;
    readonly string path;

    SettingsFile(string path, Log log) => (this.path, this.log) = (path, log);

    /// <summary>Without a data folder there is no file, and every reader takes its defaults.</summary>
    public static SettingsFile Read(string? dataDir, Log log)
    {
        var settings = new SettingsFile(dataDir == null ? FileName : Path.Combine(dataDir, FileName), log);
        if (dataDir != null && Path.Exists(settings.path)) settings.Load();
        return settings;
    }

    /// <summary>The value of a section, of whatever kind, or null when the file does not have it.</summary>
    public JsonElement? Section(string name)
    {
        Asked(name, asObject: true);
        foreach (var (n, value) in sections)
            if (n == name) return value;
        return null;
    }

    /// <summary>A reader asked for <paramref name="key"/> ("section.key"); an object's own keys are checked too.</summary>
    public void Asked(string key, bool asObject)
    {
        asked.Add(key);
        if (asObject) readAsObjects.Add(key);
    }

    /// <summary>One line in the log about one key: <c>settings.json: "ads.test" is not true or false; using false</c>.</summary>
    public void Warn(string key, string problem) => log.Warn($"{path}: \"{key}\" {problem}");

    /// <summary>Names every section and key that no reader asked for: a misspelt key is never silently ignored.</summary>
    public void ReportUnknown()
    {
        foreach (var (name, value) in sections) ReportUnknown(name, value);
    }

    void ReportUnknown(string key, JsonElement value)
    {
        if (!asked.Contains(key))
        {
            Warn(key, "is not a setting of this game; it is ignored");
            return;
        }
        if (value.ValueKind != JsonValueKind.Object || !readAsObjects.Contains(key)) return;
        foreach (var property in value.EnumerateObject()) ReportUnknown($"{key}.{property.Name}", property.Value);
    }

    void Load()
    {
        ReadOnlyMemory<byte> bytes;
        try
        {
            bytes = RegularFile.Read(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"{path} cannot be read ({e.Message}); using the built-in settings");
            return;
        }
        var reader = new Utf8JsonReader(bytes.Span, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                log.Warn($"{path} is not a JSON object of sections; using the built-in settings");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                sections.Add((name, JsonElement.ParseValue(ref reader)));
            }
            // Anything after the object is thrown as a fault by the reader itself.
            reader.Read();
        }
        catch (JsonException e)
        {
            var kept = sections.Count == 0 ? "none" : string.Join(", ", sections.Select(s => $"\"{s.Name}\""));
            log.Warn($"{path} is not valid JSON ({FirstLine(e.Message)}); only the sections before the fault are used: {kept}");
        }
    }

    static string FirstLine(string text)
    {
        var cut = text.IndexOfAny(['\r', '\n']);
        return cut < 0 ? text : text[..cut];
    }
}
