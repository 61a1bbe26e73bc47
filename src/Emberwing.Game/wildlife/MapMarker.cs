using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>Puts the animal on the level's minimap in its species' colour; <see cref="DamageManager.Dead"/> takes it off.</summary>
public class MapMarker : Component
{
    public Vector4 colour = Vector4.One;

    protected override void OnStarted() => World.Find<Minimap>()?.AddMarker(Object, colour);
}
