using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Writes a clip track by track. Keys are offsets from each child's rest pose (its pose when its clip set
/// first plays it), so one clip fits every model whose children carry the same names:
/// <code>
/// Clip.Build("Run", 0.8f).Smooth()
///     .Rotate("hip/leg.L", Axes.Right, (0f, -30f), (0.4f, 30f), (0.8f, -30f))
///     .Move("body", (0f, Vector3.Zero), (0.4f, new(0, 0.1f, 0)), (0.8f, Vector3.Zero))
///     .Done();
/// </code>
/// A path names a child by the names below the clip set's object, separated by '/'; "" is the object itself.
/// </summary>
public sealed class ClipBuilder
{
    readonly string name;
    readonly float length;
    readonly ClipMode mode;
    readonly List<(string Path, List<VectorTrack> Moves, List<TurnTrack> Turns, List<VectorTrack> Scales)> targets = [];
    Interpolation interpolation = Interpolation.Linear;

    internal ClipBuilder(string name, float length, ClipMode mode)
    {
        if (!(length > 0 && float.IsFinite(length)))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"clip '{name}' needs a length above 0 seconds");
        this.name = name;
        this.length = length;
        this.mode = mode;
    }

    /// <summary>The tracks added after this ease in and out of every key.</summary>
    public ClipBuilder Smooth() { interpolation = Interpolation.Smooth; return this; }

    /// <summary>The tracks added after this run at an even pace between keys (the default).</summary>
    public ClipBuilder Linear() { interpolation = Interpolation.Linear; return this; }

    /// <summary>Offsets from the child's rest position, in its parent's space.</summary>
    public ClipBuilder Move(string path, params ReadOnlySpan<(float Time, Vector3 Offset)> keys)
    {
        var (times, values) = Split(path, keys);
        Target(path).Moves.Add(new VectorTrack(times, values, interpolation));
        return this;
    }

    /// <summary>Degrees about an axis of the child's own, from its rest rotation (positive turns clockwise looking along the axis).</summary>
    public ClipBuilder Rotate(string path, Vector3 axis, params ReadOnlySpan<(float Time, float Degrees)> keys)
    {
        if (axis.LengthSquared() < 1e-12f || !float.IsFinite(axis.LengthSquared()))
            throw new ArgumentException($"clip '{name}': the axis of '{path}' must be a direction", nameof(axis));
        var (times, values) = Split(path, keys);
        Target(path).Turns.Add(new TurnTrack(Vector3.Normalize(axis), times, values, interpolation));
        return this;
    }

    /// <summary>Factors of the child's rest scale, the same on every axis.</summary>
    public ClipBuilder Scale(string path, params ReadOnlySpan<(float Time, float Factor)> keys)
    {
        var (times, values) = Split(path, keys);
        Target(path).Scales.Add(new VectorTrack(times, Array.ConvertAll(values, f => new Vector3(f)), interpolation));
        return this;
    }

    /// <summary>Factors of the child's rest scale, axis by axis.</summary>
    public ClipBuilder Scale(string path, params ReadOnlySpan<(float Time, Vector3 Factor)> keys)
    {
        var (times, values) = Split(path, keys);
        Target(path).Scales.Add(new VectorTrack(times, values, interpolation));
        return this;
    }

    public Clip Done() =>
        new(name, length, mode, [.. targets.Select(t => new ClipTarget(t.Path, [.. t.Moves], [.. t.Turns], [.. t.Scales]))]);

    (string Path, List<VectorTrack> Moves, List<TurnTrack> Turns, List<VectorTrack> Scales) Target(string path)
    {
        foreach (var t in targets)
            if (t.Path == path) return t;
        var target = (path, new List<VectorTrack>(), new List<TurnTrack>(), new List<VectorTrack>());
        targets.Add(target);
        return target;
    }

    (float[] Times, T[] Values) Split<T>(string path, ReadOnlySpan<(float Time, T Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"clip '{name}': the track of '{path}' has no keys", nameof(keys));
        var times = new float[keys.Length];
        var values = new T[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var t = keys[i].Time;
            if (!(t >= 0 && t <= length) || (i > 0 && t <= times[i - 1]))
                throw new ArgumentException($"clip '{name}': the keys of '{path}' must be at rising times from 0 to {length} s (key {i} is at {t} s)", nameof(keys));
            times[i] = t;
            values[i] = keys[i].Value;
        }
        return (times, values);
    }
}
