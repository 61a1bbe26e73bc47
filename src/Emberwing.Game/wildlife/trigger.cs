using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>Turns its object to face <see cref="target"/> when a wolf comes into its trigger volume.</summary>
public class trigger : Component
{
    public Transform? target;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "wolf") return;
        World.Log.Info("face detected Wolf");
        if (target != null) Transform.LookAt(target.Position);
    }
}
