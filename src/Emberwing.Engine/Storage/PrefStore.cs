using System.Text;
using System.Text.Json;

namespace Emberwing.Engine;

/// <summary>
/// The persistent key-to-integer store. Reads default to 0; a write is seen at once and reaches the disk by the
/// end of the frame, on <see cref="Flush"/> and at exit, always by atomic replace, so a flushed value survives
/// any crash. A damaged file is copied aside and replaced by what could be kept from it; a file that cannot be
/// read at all is never touched: opening the store fails instead.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";
    /// <summary>A few hundred bytes in play; anything near this is not a store.</summary>
    public const int MaxBytes = 1 << 20;

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly Log log;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    bool dirty;
    // After a failed write the end-of-frame write-back waits, doubling up to a minute, so a full disk is not
    // hammered (and logged) every frame.
    int failures;
    TimeSpan retryAt;

    PrefStore(string? path, Log log)
    {
        this.path = path;
        this.log = log;
    }

    public static PrefStore InMemory() => new(null, new Log());

    /// <summary>Opens prefs.json in the data folder, creating the folder when needed.</summary>
    /// <exception cref="StoreFileException">prefs.json exists but cannot be read, or a damaged one cannot be set aside.</exception>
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

    /// <summary>Some value is not on disk yet (the last write failed, or none was due).</summary>
    public bool Unsaved => dirty;

    /// <summary>Writes every value to disk now.</summary>
    public void Flush()
    {
        dirty = false;
        if (path == null) return;
        try
        {
            AtomicFile.Replace(path, Serialize());
            if (failures > 0) log.Info($"{FileName} is written again");
            failures = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            if (failures == 0) log.Error($"could not write {path}: {e.Message}; will keep trying");
            failures++;
            retryAt = clock.Elapsed + TimeSpan.FromSeconds(Math.Min(60, 1 << Math.Min(failures - 1, 6)));
        }
    }

    /// <summary>End-of-frame write-back: flushes only when something changed and no failed write is waiting it out.</summary>
    public void WriteBack()
    {
        if (dirty && (failures == 0 || clock.Elapsed >= retryAt)) Flush();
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
        if (path == null) return;
        if (Directory.Exists(path)) throw new StoreFileException($"cannot read {path}: it is a folder, not a file");
        if (!File.Exists(path)) return;
        ReadOnlyMemory<byte> bytes;
        try
        {
            bytes = RegularFile.Read(path, MaxBytes);
        }
        catch (UnfitFileException e)
        {
            // A pipe, a device or a huge file holds nothing to keep: it is moved aside unread.
            SetAside(e.Message, File.Move);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreFileException($"cannot read {path}: {e.Message}");
        }
        var problem = Parse(bytes.Span, values);
        // Copied, not moved: until the kept values replace it, the damaged file itself stays in place.
        if (problem != null) SetAside(problem, File.Copy);
    }

    void SetAside(string problem, Action<string, string> keep)
    {
        var aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            keep(path!, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreFileException($"{path} is damaged ({problem}) and cannot be set aside: {e.Message}");
        }
        log.Warn($"{FileName} could not be read ({problem}); set aside as {Path.GetFileName(aside)}, kept {values.Count} values");
        Flush();
    }

    /// <summary>Reads every whole key-integer pair it can; returns what was wrong, or null.</summary>
    internal static string? Parse(ReadOnlySpan<byte> bytes, Dictionary<string, int> into)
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
