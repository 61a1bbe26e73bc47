/*
 * Drives an on-screen joystick with keys, a gamepad stick and a dragged pointer, and checks the
 * one value that comes out. Build makes the stick on a 1920 by 1080 canvas; each test then sets
 * input on the scene and runs a frame, since the value changes only when a frame reads the input.
 * A drag outranks the keys, and the keys outrank the gamepad stick.
 */
using System.Numerics;

namespace Emberwing.Engine.Tests.Widgets;

public class JoystickTests
{
    /// <summary>
    /// The square root of one half: each axis of a diagonal of length 1.
    /// </summary>
    const float Diagonal = 0.70710677f;

    public static TheoryData<Key[], float, float> KeyCases => new()
    {
        { [], 0, 0 },
        { [Key.W], 0, 1 },
        { [Key.Up], 0, 1 },
        { [Key.S], 0, -1 },
        { [Key.A], -1, 0 },
        { [Key.Right], 1, 0 },
        { [Key.W, Key.D], Diagonal, Diagonal },
        { [Key.A, Key.D], 0, 0 },
        { [Key.W, Key.Up], 0, 1 },
    };

    [Theory, MemberData(nameof(KeyCases))]
    public void Keys_give_the_values_a_finger_would(Key[] keys, float horizontal, float vertical)
    {
        var (scene, stick) = Build();
        scene.Keys.UnionWith(keys);
        scene.Host.Frame();

        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
    }

    [Fact]
    public void The_left_stick_counts_when_no_key_is_held_and_stays_inside_the_circle()
    {
        var (scene, stick) = Build();
        scene.Stick = new Vector2(1, 1);
        scene.Host.Frame();
        // The raw stick (1, 1) has length 1.414 and is scaled back to length 1, keeping its
        // direction.
        Assert.Equal(new Vector2(Diagonal, Diagonal), stick.Value);

        // The gamepad stick still points to (1, 1), so this shows that a held key replaces it and
        // is not added to it.
        scene.Keys.Add(Key.A);
        scene.Host.Frame();
        Assert.Equal(new Vector2(-1, 0), stick.Value);
    }

    [Fact]
    public void Dragging_the_knob_gives_its_offset_up_positive_clamped_to_the_rim_and_back_to_zero_on_release()
    {
        var (scene, stick) = Build();
        var centre = stick.ScreenRect.Center;
        // The knob travels 0.7 of the base's half width: 300 px * 0.5 * 0.7 = 105 px for full
        // tilt.
        var reach = stick.ScreenRect.Width * 0.5f * 0.7f;

        scene.Down(centre);
        Assert.Equal(Vector2.Zero, stick.Value);
        scene.MoveTo(centre + new Vector2(reach / 2, 0));
        Assert.Equal(new Vector2(0.5f, 0), Round(stick.Value));
        // Screen y grows downwards, so a negative offset means up. Three times the reach still
        // gives 1.
        scene.MoveTo(centre + new Vector2(0, -3 * reach));
        Assert.Equal(new Vector2(0, 1), Round(stick.Value));
        // The key is held during the drag to show that the finger wins.
        scene.Keys.Add(Key.S);
        scene.MoveTo(centre + new Vector2(-reach, 0));
        Assert.Equal(new Vector2(-1, 0), Round(stick.Value));

        // The keys are cleared before the release, or S would set the value as soon as the drag
        // ends.
        scene.Keys.Clear();
        scene.Up();
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.False(stick.IsDragged);
    }

    [Fact]
    public void At_full_tilt_the_knob_stays_inside_the_base()
    {
        var (scene, stick) = Build();
        scene.Keys.UnionWith([Key.W, Key.D]);
        scene.Host.Frame();

        var pad = stick.ScreenRect;
        var knob = scene.Ui.Record().Commands[1];
        // The picture has an outset on both sides that is not part of the knob's body, so twice
        // the outset is taken off its width before the edge is measured.
        var shadowless = 1 - 2f * knob.Picture!.Outset / knob.Picture.Width;
        var outerEdge = Vector2.Distance(knob.Rect.Center, pad.Center) + knob.Rect.Width * shadowless / 2;
        Assert.True(outerEdge <= pad.Width / 2 + 0.01f, $"the knob reaches {outerEdge} px out, the base {pad.Width / 2}");
    }

    static (UiScene, Joystick) Build()
    {
        Joystick stick = null!;
        var scene = UiScene.Build(c => stick = c.CreateChild("stick").Place(Anchor.BottomLeft, new(40, 40), new(200, 200)).Object.Add<Joystick>(), 1920, 1080);
        return (scene, stick);
    }

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
