using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Content.Dragons;

/// <summary>The clips of a dragon model: locomotion on layer 0, fire and bite played once over it.</summary>
public static class DragonClips
{
    public const string Run = "Run";
    public const string Fly = "FlyNormalLoop";
    public const string IdleGround = "idleGround";
    public const string IdleAir = "idle";
    public const string Fire = "Fire";
    public const string FireAir = "FireAir";
    public const string Bite = "Bite";
    public const string BiteAir = "BiteAir";

    const string Body = "Body";
    const string Neck = "Body/Neck";
    const string Head = "Body/Neck/Head";
    const string Jaw = "Body/Neck/Head/Jaw";
    const string Tail = "Body/Tail";
    const string TailTip = "Body/Tail/TailTip";
    const string WingL = "Body/WingL";
    const string WingR = "Body/WingR";
    const string FirePoint = DragonModels.FirePoint;

    /// <summary>
    /// How far down flames leave a dragon in the air: steep enough that from a height of 10 they reach the ground
    /// within their flight, so a flyer rains fire on what lies ahead below it.
    /// </summary>
    public const float FireDownInTheAir = 65;

    /// <summary>The fire and bite clips' lengths: how long either attack holds the dragon still.</summary>
    public const float BreathSeconds = 0.42f, SnapSeconds = 0.45f;

    static readonly Vector3 Pitch = Axes.Right;
    static readonly Vector3 Sway = Axes.Up;
    static readonly Vector3 Flap = Axes.Forward;

    /// <summary>Every clip of this dragon; wing tracks only for a dragon with wings.</summary>
    public static IEnumerable<Clip> For(DragonShape shape)
    {
        var wings = shape.HasWings;
        yield return RunClip(shape, wings);
        yield return FlyClip(wings);
        yield return IdleGroundClip(wings);
        yield return IdleAirClip(wings);
        yield return Breath(Fire, airborne: false);
        yield return Breath(FireAir, airborne: true);
        yield return Snap(Bite, airborne: false);
        yield return Snap(BiteAir, airborne: true);
    }

    // A heavy trot: diagonal legs together, the body rolling a little, the tail swinging against the stride.
    static Clip RunClip(DragonShape shape, bool wings)
    {
        var t = 0.5f + shape.LegLength * 0.25f;
        const float swing = 32;
        var bob = shape.LegLength * 0.08f;
        var clip = Clip.Build(Run, t).Smooth()
            .Rotate("LegFL", Pitch, (0, -swing), (t / 2, swing), (t, -swing))
            .Rotate("LegBR", Pitch, (0, -swing), (t / 2, swing), (t, -swing))
            .Rotate("LegFR", Pitch, (0, swing), (t / 2, -swing), (t, swing))
            .Rotate("LegBL", Pitch, (0, swing), (t / 2, -swing), (t, swing))
            .Move(Body, (0, Vector3.Zero), (t / 4, new Vector3(0, bob, 0)), (t / 2, Vector3.Zero), (3 * t / 4, new Vector3(0, bob, 0)), (t, Vector3.Zero))
            .Rotate(Body, Axes.Forward, (0, -3), (t / 2, 3), (t, -3))
            .Rotate(Neck, Pitch, (0, 0), (t / 4, 6), (t / 2, 0), (3 * t / 4, 6), (t, 0))
            .Rotate(Tail, Sway, (0, 14), (t / 2, -14), (t, 14))
            .Rotate(TailTip, Sway, (0, 18), (t / 2, -18), (t, 18))
            .Rotate(FirePoint, Pitch, (0, 0), (t, 0));
        if (wings)
            clip.Rotate(WingL, Flap, (0, 0), (t / 2, -6), (t, 0))
                .Rotate(WingR, Flap, (0, 0), (t / 2, 6), (t, 0));
        return clip.Done();
    }

    // Full strokes of the wings, the body rising on the down stroke, legs tucked back.
    static Clip FlyClip(bool wings)
    {
        const float t = 0.9f;
        var clip = Clip.Build(Fly, t).Smooth()
            .Rotate("LegFL", Pitch, (0, -45), (t, -45))
            .Rotate("LegFR", Pitch, (0, -45), (t, -45))
            .Rotate("LegBL", Pitch, (0, 70), (t, 70))
            .Rotate("LegBR", Pitch, (0, 70), (t, 70))
            .Move(Body, (0, new Vector3(0, -0.1f, 0)), (t * 0.45f, new Vector3(0, 0.2f, 0)), (t, new Vector3(0, -0.1f, 0)))
            .Rotate(Neck, Pitch, (0, 8), (t * 0.5f, 2), (t, 8))
            .Rotate(Tail, Sway, (0, 8), (t / 2, -8), (t, 8))
            .Rotate(TailTip, Sway, (0, 12), (t / 2, -12), (t, 12))
            .Rotate(FirePoint, Pitch, (0, FireDownInTheAir), (t, FireDownInTheAir));
        if (wings)
            clip.Rotate(WingL, Flap, (0, -50), (t * 0.45f, 35), (t, -50))
                .Rotate(WingR, Flap, (0, 50), (t * 0.45f, -35), (t, 50));
        return clip.Done();
    }

    // Standing: slow breaths, a look around, the tail curling.
    static Clip IdleGroundClip(bool wings)
    {
        const float t = 3.2f;
        var clip = Clip.Build(IdleGround, t).Smooth()
            .Move(Body, (0, Vector3.Zero), (t / 2, new Vector3(0, 0.05f, 0)), (t, Vector3.Zero))
            .Scale(Body, (0, 1f), (t / 2, 1.03f), (t, 1f))
            .Rotate(Neck, Sway, (0, 0), (t * 0.3f, 14), (t * 0.7f, -14), (t, 0))
            .Rotate(Head, Pitch, (0, 0), (t / 2, -6), (t, 0))
            .Rotate(Tail, Sway, (0, -10), (t / 2, 10), (t, -10))
            .Rotate(TailTip, Sway, (0, -16), (t / 2, 16), (t, -16))
            .Rotate(FirePoint, Pitch, (0, 0), (t, 0));
        if (wings)
            clip.Rotate(WingL, Flap, (0, 0), (t / 2, -5), (t, 0))
                .Rotate(WingR, Flap, (0, 0), (t / 2, 5), (t, 0));
        return clip.Done();
    }

    // Hovering: quicker, shallower strokes, legs hanging.
    static Clip IdleAirClip(bool wings)
    {
        const float t = 0.75f;
        var clip = Clip.Build(IdleAir, t).Smooth()
            .Rotate("LegFL", Pitch, (0, 10), (t / 2, 16), (t, 10))
            .Rotate("LegFR", Pitch, (0, 10), (t / 2, 16), (t, 10))
            .Rotate("LegBL", Pitch, (0, 15), (t / 2, 22), (t, 15))
            .Rotate("LegBR", Pitch, (0, 15), (t / 2, 22), (t, 15))
            .Move(Body, (0, new Vector3(0, -0.08f, 0)), (t * 0.45f, new Vector3(0, 0.14f, 0)), (t, new Vector3(0, -0.08f, 0)))
            .Rotate(Body, Pitch, (0, -8), (t, -8))
            .Rotate(Tail, Pitch, (0, -18), (t / 2, -24), (t, -18))
            .Rotate(TailTip, Sway, (0, 10), (t / 2, -10), (t, 10))
            .Rotate(FirePoint, Pitch, (0, FireDownInTheAir), (t, FireDownInTheAir));
        if (wings)
            clip.Rotate(WingL, Flap, (0, -38), (t * 0.45f, 28), (t, -38))
                .Rotate(WingR, Flap, (0, 38), (t * 0.45f, -28), (t, 38));
        return clip.Done();
    }

    // A quick breath, which is all the time the dragon stands still for it: a short rear, the head thrust forward with
    // the jaw wide as the flame leaves, and back.
    static Clip Breath(string name, bool airborne)
    {
        const float t = BreathSeconds;
        var clip = Clip.Build(name, t, ClipMode.Once).Smooth()
            .Rotate(Neck, Pitch, (0, 0), (0.08f, -18), (0.18f, 14), (0.32f, 10), (t, 0))
            .Rotate(Head, Pitch, (0, 0), (0.08f, -8), (0.18f, 6), (0.32f, 5), (t, 0))
            .Rotate(Jaw, Pitch, (0, 0), (0.08f, 10), (0.16f, 32), (0.32f, 28), (t, 0));
        if (airborne) clip.Rotate(Body, Pitch, (0, 0), (0.08f, -6), (0.2f, 4), (t, 0));
        return clip.Done();
    }

    // A lunge: the jaw opens on the way in and snaps shut at full reach.
    static Clip Snap(string name, bool airborne)
    {
        const float t = SnapSeconds;
        var reach = airborne ? 0.5f : 0.35f;
        return Clip.Build(name, t, ClipMode.Once).Smooth()
            .Rotate(Neck, Pitch, (0, 0), (0.09f, -10), (0.18f, 30), (0.27f, 28), (t, 0))
            .Rotate(Head, Pitch, (0, 0), (0.18f, 10), (t, 0))
            .Rotate(Jaw, Pitch, (0, 0), (0.09f, 38), (0.18f, 0), (t, 0))
            .Move(Body, (0, Vector3.Zero), (0.18f, new Vector3(0, 0, reach)), (t, Vector3.Zero))
            .Done();
    }
}
