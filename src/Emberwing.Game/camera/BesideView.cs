using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>
/// Keeps its object at the same place in the picture while a camera circles: to the side of a centre as the camera
/// sees it, and a little toward the camera, standing upright on the ground.
/// </summary>
public class BesideView : Component
{
    public Transform? view;
    public Vector3 centre;
    /// <summary>World units to the camera's right (negative: left).</summary>
    public float side;
    /// <summary>World units toward the camera.</summary>
    public float toward;

    protected override void OnAfterFrame()
    {
        if (view == null) return;
        var back = view.Position - centre;
        back.Y = 0;
        if (back.LengthSquared() < 1e-6f) return;
        back = Vector3.Normalize(back);
        var right = Vector3.Cross(back, Axes.Up);
        Transform.Position = centre + right * side + back * toward;
    }
}
