using System.Numerics;

namespace Emberwing.Engine;

/// <summary>How a track moves from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>At an even pace.</summary>
    Linear,
    /// <summary>Easing out of each key and into the next, so swings slow down at their ends.</summary>
    Smooth,
}

/// <summary>Key times of one track, and where a time falls between them.</summary>
abstract class Track(float[] times, Interpolation interpolation)
{
    /// <summary>The key before <paramref name="time"/> and the eased fraction of the way to the next one.</summary>
    protected (int Key, float Fraction) Locate(float time)
    {
        if (time <= times[0]) return (0, 0);
        var last = times.Length - 1;
        if (time >= times[last]) return (last, 0);
        var i = 0;
        while (times[i + 1] <= time) i++;
        var f = (time - times[i]) / (times[i + 1] - times[i]);
        return (i, interpolation == Interpolation.Smooth ? f * f * (3 - 2 * f) : f);
    }
}

/// <summary>Offsets from the rest position, or factors of the rest scale.</summary>
sealed class VectorTrack(float[] times, Vector3[] values, Interpolation interpolation) : Track(times, interpolation)
{
    public Vector3 Sample(float time)
    {
        var (k, f) = Locate(time);
        return f == 0 ? values[k] : Vector3.Lerp(values[k], values[k + 1], f);
    }
}

/// <summary>Degrees about an axis of the child's own, turned from its rest rotation; angles past 180 keep their way round.</summary>
sealed class TurnTrack(Vector3 axis, float[] times, float[] degrees, Interpolation interpolation) : Track(times, interpolation)
{
    public Quaternion Sample(float time)
    {
        var (k, f) = Locate(time);
        return Rotations.AxisAngle(axis, f == 0 ? degrees[k] : degrees[k] + (degrees[k + 1] - degrees[k]) * f);
    }
}
