using Emberwing.Engine;

namespace Emberwing.Game.Tests.Support;

/// <summary>Keys that a test taps: each goes down in the next frame and up in the one after.</summary>
sealed class KeyPresses : IInputSource
{
    readonly Queue<Key> taps = new();

    public void Tap(Key key) => taps.Enqueue(key);

    public void Fill(InputSnapshot input, World world)
    {
        while (taps.TryDequeue(out var key))
        {
            input.Press(key);
            input.Release(key);
        }
    }
}
