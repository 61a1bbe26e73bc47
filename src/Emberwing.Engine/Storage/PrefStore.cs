using System.Text;
using System.Text.Json;

namespace Emberwing.Engine;

/// <summary>
/// The persistent key-to-integer store. Reads default to 0; a write is seen at once and reaches the disk by the
/// end of the frame, on <see cref="Flush"/> and at exit, always by atomic replace, so a flushed value survives
/// any crash. A file that cannot be read is moved aside and the store starts from what could be kept.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly Log log;
    bool dirty;

    PrefStore(string? path, Log log)
    {
        this.path = path;
        this.log = log;
    }

    public static PrefStore InMemory() => new(null, new Log());

    /// <summary>Opens prefs.json in the data folder, creating the folder when needed.</summary>
    public static PrefStore Open(string dataDir, Log log)
    {
        Directory.CreateDirectory(dataDir);
        var store = new PrefStore(Path.Combine(dataDir, FileName), log);
        store.Load();
        return store;
    }

    public string? FilePath => path;
    public IReadOnlyDictionary<string, int> Values => values;

    public int Read(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void Write(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    public bool Contains(string key) => values.ContainsKey(key);

    /// <summary>Writes every value to disk now.</summary>
    public void Flush()
    {
        dirty = false;
        if (path == null) return;
        try
        {
            var temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            log.Error($"could not write {path}: {e.Message}; will try again");
        }
    }

    /// <summary>End-of-frame write-back: flushes only when something changed.</summary>
    public void WriteBack()
    {
        if (dirty) Flush();
    }

    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal)) writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"could not read {path}: {e.Message}; starting with an empty store");
            return;
        }
        var problem = Parse(bytes, values);
        if (problem == null) return;
        var aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(path, aside);
            log.Warn($"{FileName} could not be read ({problem}); moved aside to {Path.GetFileName(aside)}, kept {values.Count} values");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"{FileName} could not be read ({problem}) nor moved aside ({e.Message}); kept {values.Count} values");
        }
        dirty = true;
    }

    /// <summary>Reads every whole key-integer pair it can; returns what was wrong, or null.</summary>
    internal static string? Parse(byte[] bytes, Dictionary<string, int> into)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string? problem = null;
        try
        {
            if (!reader.Read()) return "the file is empty";
            if (reader.TokenType != JsonTokenType.StartObject) return "it is not a JSON object";
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                    return reader.Read() ? "there is more after the object" : problem;
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)) into[key] = value;
                else
                {
                    problem ??= $"\"{key}\" is not a 32-bit integer";
                    reader.Skip();
                }
            }
            return "it ends before the object closes";
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON: {FirstLine(e.Message)}";
        }
        catch (InvalidOperationException e)
        {
            return $"it is not valid JSON: {FirstLine(e.Message)}";
        }
    }

    static string FirstLine(string text)
    {
        var cut = text.IndexOfAny(['\r', '\n']);
        return cut < 0 ? text : text[..cut];
    }

    public override string ToString() => Encoding.UTF8.GetString(Serialize());
}
