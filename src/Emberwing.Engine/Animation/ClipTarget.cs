using System.Numerics;

namespace Emberwing.Engine;

[Flags]
enum Channels { None = 0, Position = 1, Rotation = 2, Scale = 4 }

/// <summary>How far a child is moved, turned and scaled away from its rest pose.</summary>
readonly record struct PoseOffset(Vector3 Move, Quaternion Turn, Vector3 Scale);

/// <summary>Everything one clip does to one child, named by its path of names below the clip set's object.</summary>
sealed class ClipTarget(string path, VectorTrack[] moves, TurnTrack[] turns, VectorTrack[] scales)
{
    public string Path { get; } = path;

    public Channels Channels { get; } =
        (moves.Length > 0 ? Channels.Position : 0) | (turns.Length > 0 ? Channels.Rotation : 0) | (scales.Length > 0 ? Channels.Scale : 0);

    /// <summary>Moves add up; turns and scales apply one after another, in the order the clip was built.</summary>
    public PoseOffset Sample(float time)
    {
        var move = Vector3.Zero;
        foreach (var t in moves) move += t.Sample(time);
        var turn = Quaternion.Identity;
        foreach (var t in turns) turn *= t.Sample(time);
        var scale = Vector3.One;
        foreach (var t in scales) scale *= t.Sample(time);
        return new PoseOffset(move, turn, scale);
    }
}
