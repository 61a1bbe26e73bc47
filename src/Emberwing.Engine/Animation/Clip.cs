namespace Emberwing.Engine;

/// <summary>
/// A named keyframe animation of an object's children, built in code with <see cref="Build"/>. A clip is
/// read-only and can be shared by any number of clip sets.
/// </summary>
public sealed class Clip
{
    internal Clip(string name, float length, ClipMode mode, ClipTarget[] targets)
    {
        Name = name;
        Length = length;
        Mode = mode;
        Targets = targets;
    }

    public string Name { get; }
    /// <summary>Seconds.</summary>
    public float Length { get; }
    /// <summary>The playback mode a clip set gives it when it is added; each clip set may change its own.</summary>
    public ClipMode Mode { get; }

    internal ClipTarget[] Targets { get; }

    public static ClipBuilder Build(string name, float length, ClipMode mode = ClipMode.Loop) => new(name, length, mode);

    public override string ToString() => Name;
}
