using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// A shape that collides with others or, as a trigger volume, reports what enters, stays and leaves. Its layer is its
/// object's <see cref="SceneObject.Layer"/>; it moves with the nearest <see cref="RigidBody"/> on its object or above
/// it, and without one it is static. Switched off, its contacts are forgotten without a leave event.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>The layers of the solid colliders it meets as a solid; it passes through those on other layers.</summary>
    public LayerMask Meets { get; set; } = LayerMask.Everything;

    // State of the current physics step, refreshed at its start.
    internal int Id;
    internal Shape Placed;
    internal Vector3 Min, Max;
    internal RigidBody? Body;

    /// <summary>The body that moves it in this step, if any.</summary>
    internal RigidBody? Mover => Body is { StepIndex: >= 0 } body ? body : null;

    /// <summary>Where it is after this step's moves.</summary>
    internal Shape Moved => Mover is { } body ? Placed.Moved(body.Offset) : Placed;

    /// <summary>The shape where its transform puts it now.</summary>
    internal abstract Shape Place();

    protected internal sealed override void OnCreated() => World.Services.Physics.Register(this);

    // A deactivated object is handled by the physics world; this is the collider switched off on its own, or removed.
    protected internal sealed override void OnDisabled()
    {
        if (Object.ActiveInHierarchy) World.Services.Physics.Forget(this);
    }

    /// <summary>The scale of each local axis in the world.</summary>
    private protected static Vector3 ScaleOf(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    private protected static float CheckSize(float value, string name) =>
        float.IsFinite(value) && value >= 0 ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number, zero or more");

    private protected static Vector3 CheckSize(Vector3 value, string name)
    {
        CheckSize(value.X, name);
        CheckSize(value.Y, name);
        CheckSize(value.Z, name);
        return value;
    }

    private protected static Vector3 CheckFinite(Vector3 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite");
}
