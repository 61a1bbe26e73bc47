using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Player;

namespace Emberwing.Game.Cameras;

/// <summary>
/// Carries the chase camera's anchors behind the active dragon (the active object tagged "Player"): it stands where
/// the dragon stands and turns after it smoothly, sets the anchors to the framing of the dragon's height over the
/// ground (kept above the ground), aims the camera and stretches the two view volumes from their places to the
/// dragon. The second anchor is the framing's near place, or its raised place while scenery hides the dragon from
/// the near one.
/// </summary>
public class ChaseRig : Component
{
    // How fast the rig turns after the dragon, and the framing after its height: each gap shrinks by about this
    // share each second.
    const float TurnRate = 5f;
    const float ClimbRate = 3f;
    // How fast the anchors rise over ground behind the dragon, and settle again.
    const float LiftRate = 10f;
    // A flyer no higher than this over the ground is framed as on foot: it is landing, taking off, or held off a
    // slope by its wings.
    const float Hover = 1f;
    // On the ground the rig leans forward where the ground falls away ahead, measured this far ahead and behind,
    // so that the camera rises behind a dragon that looks down a hill.
    const float SlopeReach = 6f;
    // How fast the framing goes over from the ground to the air and back (a share of the whole way each second),
    // and how fast, in units each second, the second anchor moves between the near and the raised place: steadily,
    // so that neither moves the camera by much in one frame.
    const float TakeOffSpeed = 1.5f;
    const float ShiftSpeed = 18f;
    // A dragon that backs watches the line from the near place on behind it, as far as it backs in this long: about
    // the time the camera takes to climb to the raised place.
    const float LeadTime = 0.4f;
    // A dragon that moves further than this in one frame was put somewhere: the camera cuts to it.
    const float Cut = 5f;
    // The view volumes stop this far short of the dragon's back, so they never reach the flames in front of it.
    public const float StopShort = 1.5f;
    // They start this far behind their place, so that they cover the camera and meet a wall before it does.
    public const float Behind = 2f;

    /// <summary>The slide between the camera's two anchors, which this rig sets.</summary>
    public cameraControl? slide;
    /// <summary>The camera's holder, which carries its view volume and faces the dragon's back.</summary>
    public Transform? camera;
    /// <summary>The camera proper, under the holder, which looks where the framing says.</summary>
    public Transform? lens;
    public BoxCollider? viewVolume;
    /// <summary>The volume from the normal place to the dragon, on an object under that anchor.</summary>
    public BoxCollider? lineVolume;
    /// <summary>The framing of a dragon on the ground.</summary>
    public Framing onFoot;
    /// <summary>The framings of a dragon in the air, by its height over the ground, lowest first.</summary>
    public Framing[] flight = [];
    /// <summary>Rig-space point the view volumes run toward: the top of a dragon's back.</summary>
    public Vector3 dragonBack = new(0, 1.8f, 0);
    /// <summary>The least height of the anchors over the ground.</summary>
    public float clearance = 1.5f;
    public Func<float, float, float>? groundHeight;
    /// <summary>The layers whose solid colliders hide the dragon from the camera.</summary>
    public LayerMask scenery = LayerMask.Everything;
    /// <summary>The room kept round the near place's line to the dragon.</summary>
    public float room = 0.8f;

    readonly List<Collider> touched = [];
    SceneObject? dragon;
    Quaternion heading = Quaternion.Identity;
    float height;
    // 0 on the ground, 1 in the air, and between while it takes off or lands.
    float air;
    float lean;
    float lift;
    // How fast the dragon backs, in units a second.
    float backing;
    Vector3 second;
    // The framing in use: for the dragon's height as the rig follows it.
    Framing current;


    protected override void OnStarted() => Follow(snap: true);

    protected override void OnAfterFrame() => Follow(snap: false);

    void Follow(bool snap)
    {
        if (dragon is not { ActiveInHierarchy: true, Exists: true })
        {
            dragon = World.FindByTag("Player");
            snap = true;
        }
        if (dragon == null) return;
        var feet = dragon.Transform.Position;
        snap |= Vector3.DistanceSquared(feet, Transform.Position) > Cut * Cut;
        var dt = World.Time.Delta;
        backing = snap || dt <= 0 ? 0 : MathF.Max(Vector3.Dot(Transform.Position - feet, Transform.Forward) / dt, 0);

        var turn = Rotations.Flatten(dragon.Transform.Rotation);
        heading = snap ? turn : Quaternion.Slerp(heading, turn, Ease(TurnRate));
        var aloft = dragon.Get<CharacterAnimation>() is { grounded: false } && feet.Y - Ground(feet) > Hover;
        var flying = aloft ? 1 : 0;
        var over = aloft ? Over(feet) : 0;
        air = snap ? flying : Toward(air, flying, TakeOffSpeed);
        height = snap ? over : height + (over - height) * Ease(ClimbRate);
        var slope = MathF.Max(Slope(feet), 0) * (1 - air);
        lean = snap ? slope : lean + (slope - lean) * Ease(ClimbRate);
        var ahead = Vector3.Transform(Axes.Forward, heading);
        Transform.Rotation = Rotations.Look(ahead * MathF.Cos(lean) - Axes.Up * MathF.Sin(lean), Axes.Up);
        Transform.Position = feet;
        current = Framing.Lerp(onFoot, Framing.At(flight, height), air);
        Place(snap);
        Aim();
    }

    // The anchors rise together where the ground behind the dragon would come near the normal place. The camera
    // keeps its share of the way between them, so that it moves with them wherever the slide has left it.
    void Place(bool snap)
    {
        if (slide is not { position1: { } normal, position2: { } other } || camera == null) return;
        var place = Transform.TransformPoint(current.Place);
        var needed = MathF.Max(Ground(place) + clearance - place.Y, 0);
        lift = snap ? needed : lift + (needed - lift) * Ease(LiftRate);
        var up = new Vector3(0, lift, 0);
        // While nothing is in the way the camera only goes back, straight: the second anchor waits.
        var near = current.NearPlace + up;
        if (snap || slide.collided1)
        {
            var target = Hidden(near) ? current.RaisedPlace + up : near;
            second = snap ? target : Toward(second, target, ShiftSpeed);
        }

        var share = Share(camera.LocalPosition, normal.LocalPosition, other.LocalPosition);
        normal.LocalPosition = current.Place + up;
        other.LocalPosition = second;
        camera.LocalPosition = Vector3.Lerp(normal.LocalPosition, other.LocalPosition, share);
    }

    float Ground(Vector3 at) => groundHeight?.Invoke(at.X, at.Z) ?? 0;

    // A flyer's height over the ground beneath it or, where that is higher, ahead of it where it breathes fire, so
    // that flying at a hillside it is framed for prey on the hill.
    float Over(Vector3 feet)
    {
        var ahead = feet + Vector3.Transform(Axes.Forward, heading) * SlopeReach;
        return MathF.Max(feet.Y - MathF.Max(Ground(feet), Ground(ahead)), 0);
    }

    /// <summary>How steeply, in radians, the ground falls away ahead of the dragon; negative where it rises.</summary>
    float Slope(Vector3 feet)
    {
        var along = Vector3.Transform(Axes.Forward, heading) * SlopeReach;
        return MathF.Atan2(Ground(feet - along) - Ground(feet + along), 2 * SlopeReach);
    }

    /// <summary>
    /// Whether solid scenery comes near the line from a rig-space place to the dragon's back, or the ground cuts it,
    /// or the same along its run on behind the place, where a wall that the dragon backs toward comes next.
    /// </summary>
    bool Hidden(Vector3 place)
    {
        var to = Transform.TransformPoint(dragonBack);
        var at = Transform.TransformPoint(place);
        var way = Vector3.Normalize(to - at);
        var from = at - way * backing * LeadTime;
        to -= way * StopShort;
        World.Services.Physics.OverlapCapsule(from, to, room, scenery, touched);
        foreach (var c in touched)
            if (!c.IsTrigger) return true;
        var length = Vector3.Distance(from, to);
        for (var along = 0f; along < length; along += room)
        {
            var point = from + way * along;
            if (point.Y < Ground(point)) return true;
        }
        return false;
    }

    /// <summary>How far along from <paramref name="from"/> to <paramref name="to"/> the point lies, 0 to 1.</summary>
    static float Share(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.LengthSquared();
        return length < 1e-10f ? 0 : Math.Clamp(Vector3.Dot(point - from, way) / length, 0, 1);
    }

    void Aim()
    {
        var climb = camera == null ? 0 : current.Climb(camera.LocalPosition - new Vector3(0, lift, 0));
        lens?.LookAt(Transform.TransformPoint(Vector3.Lerp(current.LookAt, current.RaisedLookAt, climb)));
        Stretch(camera, viewVolume);
        Stretch(lineVolume?.Transform, lineVolume);
    }

    // The volume runs at the dragon itself, so that it meets whatever hides it, and reaches further behind its place
    // while the dragon backs, as the near place's watch does.
    void Stretch(Transform? from, BoxCollider? volume)
    {
        if (from == null) return;
        var back = Transform.TransformPoint(dragonBack);
        from.LookAt(back);
        if (volume == null) return;
        var behind = Behind + backing * LeadTime;
        var length = MathF.Max(Vector3.Distance(from.Position, back) - StopShort, 0) + behind;
        volume.Center = new Vector3(0, 0, length / 2 - behind);
        volume.Size = volume.Size with { Z = length };
    }

    float Ease(float rate) => 1 - MathF.Exp(-rate * World.Time.Delta);

    float Toward(float from, float to, float speed) => from + Math.Clamp(to - from, -speed * World.Time.Delta, speed * World.Time.Delta);

    Vector3 Toward(Vector3 from, Vector3 to, float speed)
    {
        var way = to - from;
        var most = speed * World.Time.Delta;
        return way.LengthSquared() <= most * most ? to : from + Vector3.Normalize(way) * most;
    }
}
