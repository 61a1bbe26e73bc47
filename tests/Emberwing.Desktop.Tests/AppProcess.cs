using System.Diagnostics;
using System.Text.Json;

namespace Emberwing.Desktop.Tests;

/// <summary>Runs the built app as a player would start it; a window always opens in a virtual display of its own.</summary>
static class AppProcess
{
    // A guard against a hung app, not a measure of speed: software rendering in a virtual display is slow.
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>Holds that the run ended well and logged no warning; its game.log.</summary>
        public string CleanLog(TempFolder data)
        {
            Assert.True(ExitCode == 0, $"exit code {ExitCode}: {Errors}");
            var log = File.ReadAllText(data.File("game.log"));
            Assert.DoesNotContain(" WARN ", log, StringComparison.Ordinal);
            return log;
        }
    }

    public static Result Run(bool window, params string[] args)
    {
        if (!window) return Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, args);
        using var display = new VirtualDisplay();
        return Run(display.Environment, args);
    }

    /// <summary>Runs the app with these environment variables set, or removed where null.</summary>
    public static Result Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var process = Start(environment, args);
        return Finish(process, args);
    }

    /// <summary>Starts the app and leaves it running; <see cref="Finish"/> waits for it.</summary>
    public static Process Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Emberwing.dll");
        Assert.True(File.Exists(app), $"the app is not built next to the tests: {app}");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(app);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    public static Result Finish(Process process, string[] args)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the app did not finish within {Limit.TotalSeconds} s: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the app without a window and leaves it running; its output is not read.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Emberwing.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    public static void WaitUntil(Func<bool> ready, string failure)
    {
        // A guard against an app that never gets there, not a measure of speed.
        for (var waited = 0; !ready(); waited += 100)
        {
            Assert.True(waited < 60_000, failure);
            Thread.Sleep(100);
        }
    }

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

/// <summary>A fresh data folder, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("emberwing-test-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public Dictionary<string, int> Prefs() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(System.IO.File.ReadAllText(File("prefs.json")))!;

    /// <summary>The analytics events the run sent, by their text.</summary>
    public IEnumerable<string?> Events() =>
        System.IO.File.ReadAllLines(File("analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString());

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
