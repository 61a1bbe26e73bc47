using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Animation;

/// <summary>An object "rig" with a child "arm" holding a child "hand", a clip set, and frames of 0.05 s.</summary>
sealed class Rig
{
    public const float Step = 0.05f;

    /// <summary>Turns the arm from 0 to 90 degrees about X over one second.</summary>
    public static readonly Clip Swing = Clip.Build("Swing", 1f).Rotate("arm", Axes.Right, (0f, 0f), (1f, 90f)).Done();

    public Rig(params Clip[] clips)
    {
        var world = new World(new WorldOptions
        {
            Scenes = new SceneRegistry().Add("rig", w =>
            {
                var root = w.Create("rig");
                Arm = w.Create("arm", root.Transform);
                Hand = w.Create("hand", Arm.Transform);
                Clips = root.Add<ClipSet>();
                foreach (var clip in clips) Clips.Add(clip);
            }),
        });
        Host = new HeadlessHost(world, Step).Start(0);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ClipSet Clips { get; private set; } = null!;
    public SceneObject Arm { get; private set; } = null!;
    public SceneObject Hand { get; private set; } = null!;

    public void Seconds(float seconds) => Host.Frames((int)MathF.Round(seconds / Step));

    /// <summary>The arm's turn about X, in degrees.</summary>
    public float ArmDegrees => AngleAboutX(Arm.Transform.LocalRotation);

    public static float AngleAboutX(Quaternion q) => 2 * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
}
