/*
 * Runs one named routine that waits, copies the template and starts itself again, until OnDisabled
 * stops it by that name.
 */
using Emberwing.Engine;

namespace Emberwing.Game.Util;

/// <summary>While enabled, puts a copy of <see cref="particle"/> under itself every <see cref="delay"/> scaled seconds.</summary>
public class particleInstantiator : Component
{
    const string Routine = "instantiate";

    public SceneObject? particle;
    public float delay;

    protected override void OnEnabled() => StartRoutine(Routine, instantiate());

    protected override void OnDisabled() => StopRoutine(Routine);

    IEnumerator<Wait> instantiate()
    {
        yield return Wait.Seconds(delay);
        // A missing template skips the copy but not the restart, so copying resumes once one
        // exists.
        if (particle is { Exists: true } template)
        {
            var copy = World.Copy(template, Transform.Position, Transform.Rotation, Transform);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        // Each new run reads the delay afresh.
        StartRoutine(Routine, instantiate());
    }
}
