using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// One animated child: its rest pose, and the pose that the playing clips blend for it in this frame. Within a
/// layer the clips average by weight; each layer then covers what lies below it by its total weight.
/// </summary>
sealed class ClipBinding
{
    readonly Vector3 restPosition;
    readonly Quaternion restRotation;
    readonly Vector3 restScale;
    Vector3 move, layerMove, scale, layerScale;
    Quaternion turn, layerTurn;
    float moveWeight, turnWeight, scaleWeight;
    Channels written, writtenBefore;

    public ClipBinding(Transform target)
        : this(target, target.LocalPosition, target.LocalRotation, target.LocalScale) { }

    ClipBinding(Transform target, Vector3 restPosition, Quaternion restRotation, Vector3 restScale)
    {
        Target = target;
        this.restPosition = restPosition;
        this.restRotation = restRotation;
        this.restScale = restScale;
    }

    public Transform Target { get; }

    public void BeginFrame()
    {
        move = Vector3.Zero;
        turn = Quaternion.Identity;
        scale = Vector3.One;
        writtenBefore = written;
        written = Channels.None;
    }

    public void Add(in PoseOffset offset, Channels channels, float weight)
    {
        if ((channels & Channels.Position) != 0) { layerMove += offset.Move * weight; moveWeight += weight; }
        if ((channels & Channels.Rotation) != 0)
        {
            // q and -q are the same turn: keep them on one side so they do not cancel out.
            var q = Quaternion.Dot(layerTurn, offset.Turn) < 0 ? -offset.Turn : offset.Turn;
            layerTurn += q * weight;
            turnWeight += weight;
        }
        if ((channels & Channels.Scale) != 0) { layerScale += offset.Scale * weight; scaleWeight += weight; }
    }

    public void EndLayer()
    {
        if (moveWeight > 0)
        {
            move = Vector3.Lerp(move, layerMove / moveWeight, MathF.Min(1, moveWeight));
            written |= Channels.Position;
        }
        if (turnWeight > 0)
        {
            turn = Quaternion.Slerp(turn, Quaternion.Normalize(layerTurn), MathF.Min(1, turnWeight));
            written |= Channels.Rotation;
        }
        if (scaleWeight > 0)
        {
            scale = Vector3.Lerp(scale, layerScale / scaleWeight, MathF.Min(1, scaleWeight));
            written |= Channels.Scale;
        }
        layerMove = layerScale = Vector3.Zero;
        layerTurn = default;
        moveWeight = turnWeight = scaleWeight = 0;
    }

    /// <summary>Writes what the clips gave this frame; a channel they let go of this frame returns to rest.</summary>
    public void Write()
    {
        var touched = written | writtenBefore;
        if ((touched & Channels.Position) != 0) Target.LocalPosition = restPosition + move;
        if ((touched & Channels.Rotation) != 0) Target.LocalRotation = restRotation * turn;
        if ((touched & Channels.Scale) != 0) Target.LocalScale = restScale * scale;
    }

    /// <summary>The same rest pose on the counterpart of the child in a copied hierarchy.</summary>
    public ClipBinding CopyFor(Transform target) => new(target, restPosition, restRotation, restScale) { written = written };
}
