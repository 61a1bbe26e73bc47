using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>
/// Moves the dragon with the joystick: forward and back along its own axis, sideways turns it. Held buttons climb
/// and descend. On the ground gravity holds it and it walks; in the air it flies faster and hangs where it is.
/// </summary>
public class Flying : Component
{
    public const float Ceiling = 100;
    public const float Floor = -2;
    /// <summary>What the start multiplies the scene's base values by: units per second, degrees per second.</summary>
    public const float MoveScale = 75, TurnScale = 120, FlyScale = 90;

    public RigidBody? rigidbody1;
    public Joystick? joystick;
    public CharacterAnimation? animationC;
    public float moveSpeed;
    public float rotateSpeed;
    public float flySpeed;
    public float speed;
    public float y;
    public PlayerAttack? playerAttack;

    protected override void OnStarted()
    {
        playerAttack = Get<PlayerAttack>();
        joystick = World.Find<Joystick>();
        animationC = Get<CharacterAnimation>();
        rigidbody1 = Get<RigidBody>();
        flySpeed *= FlyScale;
        moveSpeed *= MoveScale;
        rotateSpeed *= TurnScale;
    }

    protected override void OnFrame()
    {
        var height = Transform.Position.Y;
        var grounded = animationC?.grounded ?? true;
        if (y == 1 && height > Ceiling) y = 0;
        if (y == -1 && (height < Floor || grounded)) y = 0;

        if (rigidbody1 != null)
        {
            rigidbody1.UseGravity = grounded;
            // Without gravity a flyer hangs where it is: the fall speed gathered on take-off must not carry it down.
            if (!grounded) rigidbody1.Velocity = Vector3.Zero;
        }
        speed = grounded ? moveSpeed : flySpeed;
        if (playerAttack is { attacking: true }) return;

        var dt = World.Time.Delta;
        var v = joystick?.Vertical ?? 0;
        var h = joystick?.Horizontal ?? 0;
        var step = Transform.Up * (y * flySpeed * 0.5f * dt) + Transform.Forward * (v * speed * dt);
        if (rigidbody1 != null) rigidbody1.MovePosition(Transform.Position + step);
        Transform.Rotate(Axes.Up, h * rotateSpeed * dt);
    }

    public void moveupward() => y = 1;

    public void moveupwardstop() => y = 0;

    public void movedownward() => y = -1;

    public void movedownwardstop() => y = 0;
}
