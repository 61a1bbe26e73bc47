using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>
/// Where a run's input comes from: the devices, or a replay in their place, and a recording of whichever plays.
/// Both are checked before the game starts, so a bad one stops the run at once; the recording's file is made only
/// once the data folder is the game's, so that a copy turned away has written nothing.
/// </summary>
sealed class InputSetup : IDisposable
{
    readonly List<ReplayEvent>? replay;
    readonly string? replayPath;
    readonly string? recordPath;
    StreamWriter? recording;
    ReplayRecorder? recorder;

    InputSetup(List<ReplayEvent>? replay, string? replayPath, string? recordPath)
    {
        this.replay = replay;
        this.replayPath = replayPath;
        this.recordPath = recordPath;
    }

    /// <summary>A replay plays in place of the devices.</summary>
    public bool Replaying => replay != null;

    /// <summary>Reads --replay and checks --record, writing nothing; on failure <paramref name="error"/> is the line to print.</summary>
    public static InputSetup? Open(Options options, string dataDir, out string? error)
    {
        error = options.Record is { } record ? RecordProblem(record, options.Replay, dataDir) : null;
        if (error != null) return null;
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
        return new InputSetup(replay, options.Replay, options.Record);
    }

    /// <summary>Makes the recording's file; false with <paramref name="error"/> when it cannot be written.</summary>
    public bool StartRecording(out string? error)
    {
        error = null;
        if (recordPath == null) return true;
        try
        {
            // Flushed line by line, so a crash still leaves the input that led to it.
            recording = new StreamWriter(recordPath, append: false) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot write the recording {recordPath}: {e.Message}";
            return false;
        }
    }

    /// <summary>A recording never overwrites the replay or a file of the data folder, by any name, nor waits on a pipe.</summary>
    static string? RecordProblem(string record, string? replay, string dataDir)
    {
        try
        {
            if (replay != null && RegularFile.Same(replay, record))
                return $"--replay and --record name the same file {replay}: recording would overwrite the replay";
            if (RegularFile.IsInside(record, dataDir) || (Directory.Exists(dataDir) && Directory.EnumerateFiles(dataDir).Any(f => RegularFile.Same(f, record))))
                return $"--record {record} is a file of the data folder {dataDir}: recording would overwrite it";
            if (FileStatus.Of(record) is { Kind: FileKind.Pipe or FileKind.Socket or FileKind.Folder } status)
                return $"--record {record} cannot take a recording: {RegularFile.NotRegular(status.Kind)}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write the recording {record}: {e.Message}";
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
