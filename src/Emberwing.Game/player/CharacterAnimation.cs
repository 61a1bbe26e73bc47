using Emberwing.Engine;
using Emberwing.Game.Content.Dragons;

namespace Emberwing.Game.Player;

/// <summary>
/// Whether the dragon counts as on the ground, and its locomotion clip. A dragon that cannot fly is always on the
/// ground; a flyer is while its ground probe touches the ground layers.
/// </summary>
public class CharacterAnimation : Component
{
    public Joystick? joystick;
    public Transform? groundCheck;
    public float groundCheckRadius;
    public LayerMask groundLayer;
    public bool grounded;
    public bool flyer;

    protected override void OnStarted()
    {
        joystick = World.Find<Joystick>();
        if (!flyer) grounded = true;
    }

    protected override void OnAfterFrame()
    {
        if (flyer)
            grounded = groundCheck != null && World.Services.Physics.CheckSphere(groundCheck.Position, groundCheckRadius, groundLayer);
        var moving = (joystick?.Vertical ?? 0) != 0;
        var clip = (moving, grounded) switch
        {
            (true, true) => DragonClips.Run,
            (true, false) => DragonClips.Fly,
            (false, true) => DragonClips.IdleGround,
            (false, false) => DragonClips.IdleAir,
        };
        Get<ClipSet>()?.Play(clip);
    }
}
