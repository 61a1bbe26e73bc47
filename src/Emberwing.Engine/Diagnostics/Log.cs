using System.Globalization;

namespace Emberwing.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The debug log: game.log in the data folder, standard error too when verbose. Debug lines (the chatty
/// per-frame ones) reach the file only when verbose; the last lines of every level stay readable in memory.
/// A file that stops taking lines (a full disk) is given up with one line on standard error; the game goes on.
/// </summary>
public sealed class Log : IDisposable
{
    public const string FileName = "game.log";
    const int Remembered = 2000;

    StreamWriter? file;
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
            if (verbose) Console.Error.WriteLine(line);
            WriteToFile(line);
        }
    }

    void WriteToFile(string line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"emberwing: cannot write {FileName} any more ({e.Message}); the log goes on in memory only");
            Close();
        }
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };

    void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // What did not reach the disk is lost either way; closing must not take the game down.
        }
        file = null;
    }

    public void Dispose()
    {
        lock (recent) Close();
    }
}
