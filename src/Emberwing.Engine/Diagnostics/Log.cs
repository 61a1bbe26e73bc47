using System.Globalization;

namespace Emberwing.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The debug log: game.log in the data folder, standard error too when verbose. Debug lines (the chatty
/// per-frame ones) reach the file only when verbose; the last lines of every level stay readable in memory.
/// </summary>
public sealed class Log : IDisposable
{
    public const string FileName = "game.log";
    const int Remembered = 2000;

    readonly StreamWriter? file;
    readonly bool verbose;
    readonly Queue<(LogLevel Level, string Text)> recent = new();

    public Log() { }

    public Log(string dataDir, bool verbose)
    {
        this.verbose = verbose;
        try
        {
            Directory.CreateDirectory(dataDir);
            file = new StreamWriter(Path.Combine(dataDir, FileName), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"emberwing: cannot write {Path.Combine(dataDir, FileName)}: {e.Message}");
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IEnumerable<(LogLevel Level, string Text)> Recent => recent;

    public bool Contains(string text)
    {
        foreach (var (_, t) in recent)
            if (t == text) return true;
        return false;
    }

    public int Count(string text)
    {
        var n = 0;
        foreach (var (_, t) in recent)
            if (t == text) n++;
        return n;
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warn(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        lock (recent)
        {
            if (recent.Count == Remembered) recent.Dequeue();
            recent.Enqueue((level, text));
            if (level == LogLevel.Debug && !verbose) return;
            var line = $"{DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)} {Label(level)} {text}";
            file?.WriteLine(line);
            if (verbose) Console.Error.WriteLine(line);
        }
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };

    public void Dispose() => file?.Dispose();
}
