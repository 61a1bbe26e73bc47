using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>Removes its object <see cref="seconds"/> after it starts: for effect copies that must not pile up.</summary>
public class ShortLived : Component
{
    public float seconds = 1.5f;

    protected override void OnStarted() => World.Remove(Object, seconds);
}
