using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>The climb and descend buttons: press to start, release to stop.</summary>
public class flyingControl : Component
{
    public Flying? flying;

    protected override void OnStarted() => flying = World.Find<Flying>();

    public void moveUp() => flying?.moveupward();

    public void moveUpStop() => flying?.moveupwardstop();

    public void moveDown() => flying?.movedownward();

    public void moveDownStop() => flying?.movedownwardstop();
}
