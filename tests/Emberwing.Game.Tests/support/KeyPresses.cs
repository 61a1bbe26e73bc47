using Emberwing.Engine;

namespace Emberwing.Game.Tests.Support;

/// <summary>Keys that a test taps, each for one frame.</summary>
sealed class KeyPresses : IInputSource
{
    readonly Queue<Key> taps = new();

    public void Tap(Key key) => taps.Enqueue(key);

    public void Fill(InputSnapshot input, World world)
    {
        while (taps.TryDequeue(out var key)) input.Tapped.Add(key);
    }
}
