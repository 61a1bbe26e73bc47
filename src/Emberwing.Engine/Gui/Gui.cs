namespace Emberwing.Engine;

/// <summary>The immediate-mode pass: components draw pictures and buttons into screen rectangles.</summary>
public sealed class Gui
{
    World? world;

    internal void Attach(World owner) => world = owner;

    internal void BeginPass() { }
}
