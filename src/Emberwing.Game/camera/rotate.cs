using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Cameras;

/// <summary>Orbits its object about the vertical axis around where <see cref="target"/> stood at start.</summary>
public class rotate : Component
{
    public Transform? target;
    public float speedMod = 1.5f;
    public Vector3 point;

    protected override void OnStarted()
    {
        if (target == null) return;
        point = target.Position;
        Transform.LookAt(point);
    }

    protected override void OnFrame()
    {
        if (target == null) return;
        Transform.RotateAround(point, Axes.Up, World.Time.Delta * 20f * speedMod);
    }
}
