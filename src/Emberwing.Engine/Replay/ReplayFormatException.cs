namespace Emberwing.Engine;

/// <summary>A replay line that cannot be played; the message reads "FILE:LINE: what is wrong".</summary>
public sealed class ReplayFormatException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
