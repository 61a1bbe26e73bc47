using Emberwing.Engine;

namespace Emberwing.Game.Util;

/// <summary>Removes its object 0.2 s (scaled) after it starts.</summary>
public class destScript : Component
{
    public const float Lifetime = 0.2f;

    protected override void OnStarted() => World.Remove(Object, Lifetime);
}
