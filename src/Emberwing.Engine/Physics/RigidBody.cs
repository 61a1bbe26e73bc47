using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Moves its object in each physics step by its velocity, gravity and rigid-body moves, pushed out of what its
/// colliders hit so that it comes to rest on the ground. Frozen axes neither move nor turn.
/// </summary>
public sealed class RigidBody : Component
{
    Vector3 velocity;
    Vector3? targetPosition;
    Quaternion? targetRotation;

    /// <summary>World units per second; the part into a surface it hits is lost.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = Finite(value, nameof(Velocity));
    }

    public bool UseGravity { get; set; } = true;
    public FrozenAxes Freeze { get; set; }

    /// <summary>Moves to this world position in the next physics step, stopped by what is in the way.</summary>
    public void MovePosition(Vector3 position) => targetPosition = Finite(position, nameof(position));

    /// <summary>Turns to this world rotation in the next physics step, except about frozen axes.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.LengthSquared()) || rotation.LengthSquared() < 1e-12f)
            throw new ArgumentOutOfRangeException(nameof(rotation), rotation, "a rotation must be a finite, non-zero quaternion");
        targetRotation = Quaternion.Normalize(rotation);
    }

    // ---- state of the current physics step ----

    /// <summary>Its place among the bodies moving in this step; −1 outside a step or when inactive.</summary>
    internal int StepIndex = -1;
    internal Vector3 Start;
    internal Vector3 Motion;
    internal Vector3 Offset;
    internal float HalfThickness;

    internal bool PositionFrozen => (Freeze & FrozenAxes.Position) == FrozenAxes.Position;

    protected internal override void OnCreated() => World.Services.Physics.Register(this);

    /// <summary>Applies the pending turn and gravity and works out this step's motion.</summary>
    internal void BeginStep(int index, float dt)
    {
        StepIndex = index;
        if (targetRotation is { } rotation) Transform.Rotation = Unfrozen(rotation);
        if (UseGravity) velocity += PhysicsWorld.Gravity * dt;
        velocity = Unfrozen(velocity);
        Start = Transform.Position;
        Motion = Unfrozen((targetPosition ?? Start) - Start + velocity * dt);
        Offset = Vector3.Zero;
        HalfThickness = float.PositiveInfinity;
        targetPosition = null;
        targetRotation = null;
    }

    /// <summary>Pushes it out of a surface and drops the velocity into it.</summary>
    internal void Push(Vector3 by, Vector3 surfaceNormal)
    {
        Offset += Unfrozen(by);
        var into = Vector3.Dot(velocity, surfaceNormal);
        if (into < 0) velocity = Unfrozen(velocity - surfaceNormal * into);
    }

    internal void EndStep()
    {
        if (Offset != Vector3.Zero) Transform.Position = Start + Offset;
        StepIndex = -1;
    }

    Vector3 Unfrozen(Vector3 v) => new(
        Freeze.HasFlag(FrozenAxes.PositionX) ? 0 : v.X,
        Freeze.HasFlag(FrozenAxes.PositionY) ? 0 : v.Y,
        Freeze.HasFlag(FrozenAxes.PositionZ) ? 0 : v.Z);

    // The turn from here to the target as a rotation vector, without its parts about frozen world axes.
    Quaternion Unfrozen(Quaternion target)
    {
        var current = Transform.Rotation;
        var frozen = Freeze & FrozenAxes.Rotation;
        if (frozen == FrozenAxes.None) return target;
        if (frozen == FrozenAxes.Rotation) return current;
        var turn = target * Quaternion.Conjugate(current);
        if (turn.W < 0) turn = -turn;
        var sine = MathF.Sqrt(MathF.Max(0, 1 - turn.W * turn.W));
        if (sine < 1e-6f) return current;
        var angle = 2 * MathF.Acos(Math.Clamp(turn.W, -1, 1));
        var vector = new Vector3(turn.X, turn.Y, turn.Z) / sine * angle;
        vector = new Vector3(
            frozen.HasFlag(FrozenAxes.RotationX) ? 0 : vector.X,
            frozen.HasFlag(FrozenAxes.RotationY) ? 0 : vector.Y,
            frozen.HasFlag(FrozenAxes.RotationZ) ? 0 : vector.Z);
        var kept = vector.Length();
        return kept < 1e-9f ? current : Quaternion.Normalize(Quaternion.CreateFromAxisAngle(vector / kept, kept) * current);
    }

    static Vector3 Finite(Vector3 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite");
}
