using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>
/// Where a run's input comes from: the devices, or a replay in their place, and a recording of whichever plays.
/// Both files are opened before the game starts, so a bad one stops the run at once.
/// </summary>
sealed class InputSetup : IDisposable
{
    readonly List<ReplayEvent>? replay;
    readonly string? replayPath;
    readonly StreamWriter? recording;
    ReplayRecorder? recorder;

    InputSetup(List<ReplayEvent>? replay, string? replayPath, StreamWriter? recording)
    {
        this.replay = replay;
        this.replayPath = replayPath;
        this.recording = recording;
    }

    /// <summary>A replay plays in place of the devices.</summary>
    public bool Replaying => replay != null;

    /// <summary>Reads --replay and opens --record; on failure <paramref name="error"/> is the line to print.</summary>
    public static InputSetup? Open(Options options, out string? error)
    {
        error = null;
        if (options.Replay is { } played && options.Record is { } recorded && SameFile(played, recorded))
        {
            error = $"--replay and --record name the same file {played}: recording would overwrite the replay";
            return null;
        }
        List<ReplayEvent>? replay = null;
        if (options.Replay is { } replayPath)
        {
            try
            {
                replay = ReplayScript.Load(replayPath);
            }
            catch (ReplayFormatException e)
            {
                error = e.Message;
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = $"cannot read the replay {replayPath}: {e.Message}";
                return null;
            }
        }
        StreamWriter? recording = null;
        if (options.Record is { } recordPath)
        {
            try
            {
                // Flushed line by line, so a crash still leaves the input that led to it.
                recording = new StreamWriter(recordPath, append: false) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = $"cannot write the recording {recordPath}: {e.Message}";
                return null;
            }
        }
        return new InputSetup(replay, options.Replay, recording);
    }

    static bool SameFile(string a, string b) => string.Equals(Resolved(a), Resolved(b), StringComparison.Ordinal);

    static string Resolved(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            return full;
        }
    }

    /// <summary>Connects the world's input: the replay replaces <paramref name="devices"/>; the recording listens to the result.</summary>
    public void Connect(World world, IInputSource? devices)
    {
        var source = replay == null ? devices : new ReplayPlayer(replay, replayPath!);
        if (recording != null) source = recorder = new ReplayRecorder(recording, world, source);
        world.Services.Input.Source = source;
    }

    public void Dispose()
    {
        if (recorder != null) recorder.Dispose();
        else recording?.Dispose();
    }
}
