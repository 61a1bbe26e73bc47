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
            eachFrame?.Invoke(world.Services.Input);
        }
        return world.Services.Input;
    }

    [Fact]
    public void A_held_key_went_down_in_its_first_frame_only_and_went_up_in_the_frame_it_was_let_go()
    {
        var seen = new List<string>();
        Run(new Steps(i => i.Held.Add(Key.G), _ => { }, i => i.Held.Remove(Key.G)), 4,
            input => seen.Add($"{input.IsHeld(Key.G)} {input.WentDown(Key.G)} {input.WentUp(Key.G)}"));

        Assert.Equal(["True True False", "True False False", "False False True", "False False False"], seen);
    }

    [Fact]
    public void A_key_tapped_within_one_frame_went_down_and_up_but_is_not_held()
    {
        var input = Run(new Steps(i => i.Tapped.Add(Key.F5)), 1);

        Assert.True(input.WentDown(Key.F5));
        Assert.True(input.WentUp(Key.F5));
        Assert.False(input.IsHeld(Key.F5));
    }

    [Fact]
    public void The_stick_and_the_pointer_keep_their_state_until_the_source_changes_them()
    {
        var input = Run(new Steps(i => { i.LeftStick = new Vector2(0.5f, -1); i.Pointer = new Vector2(10, 20); i.PointerHeld = true; }), 3);

        Assert.Equal(new Vector2(0.5f, -1), input.LeftStick);
        Assert.Equal(new Vector2(10, 20), input.Pointer);
        Assert.True(input.PointerHeld);
        Assert.False(input.PointerWentDown);
    }

    [Fact]
    public void A_click_within_one_frame_went_down_and_up()
    {
        var input = Run(new Steps(i => i.PointerTapped = true), 1);

        Assert.True(input.PointerWentDown);
        Assert.True(input.PointerWentUp);
        Assert.False(input.PointerHeld);
    }
}
