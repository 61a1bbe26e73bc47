using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Bench;

/// <summary>A player holding the stick forward and a little right: the dragon keeps moving in a wide circle.</summary>
sealed class PlayInput : IInputSource
{
    static readonly Vector2 Stick = new(0.35f, 1);

    public void Fill(InputSnapshot input, World world) => input.LeftStick = Stick;
}
