/*
 * Keeps the window's size, place and full-screen flag between runs as one small JSON object. Read
 * answers null, after a log line, when the file is absent or one of the listed errors occurs, so a
 * caller needs only a fallback for null. Write logs a failed save and carries on. The two share
 * property names as plain text, and Read requires all five, so a name must change in both places.
 */
using System.Text.Json;
using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>window.json in the data folder: the window of the last run. An absent or damaged file means the defaults.</summary>
public static class WindowFile
{
    public const string FileName = "window.json";
    /// <summary>The file holds five numbers.</summary>
    public const int MaxBytes = 64 << 10;
    const string DefaultsFollow = "the window opens at its default size";

    public static WindowState? Read(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!Path.Exists(path))
        {
            log.Info($"no {FileName} yet: {DefaultsFollow}");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(RegularFile.Read(path, MaxBytes));
            var root = document.RootElement;
            // One missing, mistyped or out-of-range value throws and discards the whole file;
            // nothing is salvaged field by field.
            return new WindowState(Size(root, "width"), Size(root, "height"), root.GetProperty("fullScreen").GetBoolean(),
                new WindowPosition(root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32()));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException
                                      or IOException or UnauthorizedAccessException)
        {
            log.Warn($"{path} cannot be read ({e.Message}): {DefaultsFollow}");
            return null;
        }
    }

    /// <summary>Replaces the file whole, so a crash while writing leaves the last good one.</summary>
    public static void Write(string dataDir, WindowState state, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            using var buffer = new MemoryStream();
            // The writer must be disposed before ToArray below, because disposing flushes its last
            // bytes into the buffer.
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                // Read insists on both coordinates, so a state without a position is stored as 0,
                // 0.
                json.WriteNumber("x", state.Position?.X ?? 0);
                json.WriteNumber("y", state.Position?.Y ?? 0);
                json.WriteNumber("width", state.Width);
                json.WriteNumber("height", state.Height);
                json.WriteBoolean("fullScreen", state.FullScreen);
                json.WriteEndObject();
            }
            AtomicFile.Replace(path, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"could not keep the window in {path}: {e.Message}");
        }
    }

    static int Size(JsonElement root, string name)
    {
        var value = root.GetProperty(name).GetInt32();
        // The exception lands in Read's filter: a width of 200, below the smallest 320, gives null
        // rather than a clamped size.
        return value is >= WindowPlacement.Smallest and <= WindowPlacement.Largest
            ? value : throw new FormatException($"{name} {value} is not a window size");
    }
}
