/*
 * Checks how Input turns the snapshots of a source into held, went-down and went-up states. Run
 * gives a world a scripted source, and in each frame the source may change the snapshot before the
 * test's callback reads the result. A source can set state directly, as with Held and PointerHeld,
 * or report single changes with Press and Release, which are spread over frames so that a quick
 * tap is not lost.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Engine.Tests.Input;

public class InputTests
{
    /// <summary>Plays one change of the snapshot per frame.</summary>
    sealed class Steps(params Action<InputSnapshot>[] frames) : IInputSource
    {
        int frame;

        public void Fill(InputSnapshot input, World world)
        {
            // Once the steps run out the snapshot is left alone, so whatever later frames show has
            // carried over.
            if (frame < frames.Length) frames[frame](input);
            frame++;
        }
    }

    static Engine.Input Run(IInputSource source, int frames, Action<Engine.Input>? eachFrame = null)
    {
        var world = new World();
        world.Services.Input.Source = source;
        for (var i = 0; i < frames; i++)
        {
            world.Frame(1 / 60f);
            // Called after the frame, while the edges of that frame can still be read.
            eachFrame?.Invoke(world.Services.Input);
        }
        return world.Services.Input;
    }

    [Fact]
    public void A_held_key_went_down_in_its_first_frame_only_and_went_up_in_the_frame_it_was_let_go()
    {
        var seen = new List<string>();
        // The fourth frame has no step and shows that a release is reported for one frame only.
        Run(new Steps(i => i.Held.Add(Key.G), _ => { }, i => i.Held.Remove(Key.G)), 4,
            input => seen.Add($"{input.IsHeld(Key.G)} {input.WentDown(Key.G)} {input.WentUp(Key.G)}"));

        Assert.Equal(["True True False", "True False False", "False False True", "False False False"], seen);
    }

    /// <summary>
    /// A new frame starts when a key or the pointer changes a second time. In "G+ G- H+" the
    /// release must wait for the second frame, and H+ then shares that frame. A press of a key
    /// already down, as in "G+ G+ G-", adds nothing.
    /// </summary>
    [Theory]
    [InlineData("G+ G-", "G+ | G-")]
    [InlineData("G+ G- G+ G-", "G+ | G- | G+ | G-")]
    [InlineData("G+ G- H+", "G+ | G- H+")]
    [InlineData("G+ H+ G- H-", "G+ H+ | G- H-")]
    [InlineData("G+ G+ G-", "G+ | G-")]
    [InlineData("P+ P- P+", "P+ | P- | P+")]
    [InlineData("P+ G+ P- G-", "P+ G+ | P- G-")]
    public void Presses_and_releases_that_came_in_one_frame_each_get_a_frame_in_the_order_they_came(string came, string frames)
    {
        var seen = new List<string>();
        var changes = came.Split(' ');
        // All changes arrive in the first frame. Six frames leave room for the longest case, which
        // needs four, and for a quiet one at the end.
        Run(new Steps(i => { foreach (var c in changes) Hand(i, c); }), 6, input => seen.Add(Edges(input)));

        Assert.Equal(frames, string.Join(" | ", seen.Where(f => f.Length > 0)));
        Assert.Equal("", seen[^1]);
    }

    [Fact]
    public void A_pointer_change_shows_the_pointer_where_it_was_then_and_after_the_last_one_where_it_is_now()
    {
        var seen = new List<(Vector2, bool)>();
        var now = new Vector2(300, 300);
        // The press and release carry their own positions, which hide (300, 300) while they are
        // played one per frame. The current position shows in the third frame, once both are done.
        Run(new Steps(
            i => { i.Pointer = now; i.PressPointer(new Vector2(10, 20)); i.ReleasePointer(new Vector2(12, 20)); },
            i => i.Pointer = now,
            i => i.Pointer = now), 3, input => seen.Add((input.Pointer, input.PointerHeld)));

        Assert.Equal([(new Vector2(10, 20), true), (new Vector2(12, 20), false), (new Vector2(300, 300), false)], seen);
    }

    static void Hand(InputSnapshot input, string change)
    {
        // The second character is the direction. A first character of P means the pointer, and any
        // other must be the name of a Key.
        var down = change[1] == '+';
        if (change[0] == 'P')
        {
            if (down) input.PressPointer();
            else input.ReleasePointer();
        }
        else if (down) input.Press(Enum.Parse<Key>(change[..1]));
        else input.Release(Enum.Parse<Key>(change[..1]));
    }

    static string Edges(Engine.Input input)
    {
        var edges = new List<string>();
        if (input.PointerWentDown) edges.Add("P+");
        if (input.PointerWentUp) edges.Add("P-");
        // Edges are listed in a fixed order, pointer first and then G and H, so expected texts
        // must follow it within a frame.
        foreach (var key in (Key[])[Key.G, Key.H])
        {
            if (input.WentDown(key)) edges.Add($"{key}+");
            if (input.WentUp(key)) edges.Add($"{key}-");
        }
        return string.Join(' ', edges);
    }

    [Fact]
    public void The_stick_and_the_pointer_keep_their_state_until_the_source_changes_them()
    {
        var input = Run(new Steps(i => { i.LeftStick = new Vector2(0.5f, -1); i.Pointer = new Vector2(10, 20); i.PointerHeld = true; }), 3);

        Assert.Equal(new Vector2(0.5f, -1), input.LeftStick);
        Assert.Equal(new Vector2(10, 20), input.Pointer);
        Assert.True(input.PointerHeld);
        // Two frames have passed since the pointer went down, so it is still held but no longer
        // newly pressed.
        Assert.False(input.PointerWentDown);
    }
}
