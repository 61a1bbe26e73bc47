using System.Numerics;
using Emberwing.Engine.Tests.Core;

namespace Emberwing.Engine.Tests.Widgets;

/// <summary>A window of a given size with one canvas, a pointer the test moves and keys it holds.</summary>
sealed class UiScene : IInputSource
{
    UiScene(Action<RectTransform> build, int width, int height)
    {
        Host = Scenes.Run(w =>
        {
            w.Services.Device.ScreenWidth = width;
            w.Services.Device.ScreenHeight = height;
            Canvas = Engine.Canvas.Create(w, "canvas").Object.Get<RectTransform>()!;
            build(Canvas);
        });
        World.Services.Input.Source = this;
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public RectTransform Canvas { get; private set; } = null!;
    public UiSystem Ui => World.Services.Ui;

    public Vector2 Pointer { get; set; }
    public bool PointerHeld { get; set; }
    public HashSet<Key> Keys { get; } = [];
    public Vector2 Stick { get; set; }
    bool heldHandedIn;

    public static UiScene Build(Action<RectTransform> build, int width = 1280, int height = 720) => new(build, width, height);

    /// <summary>Puts the finger down at a screen point for a frame, then lifts it for another.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Down(screenPoint);
        Up();
    }

    public void Down(Vector2 screenPoint)
    {
        Pointer = screenPoint;
        PointerHeld = true;
        Host.Frame();
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Pointer = screenPoint;
        Host.Frame();
    }

    public void Up()
    {
        PointerHeld = false;
        Host.Frame();
    }

    void IInputSource.Fill(InputSnapshot input, World world)
    {
        input.Pointer = Pointer;
        // Only a change of the finger is handed in, so that a tap the test hands the input plays out.
        if (PointerHeld != heldHandedIn) input.PointerHeld = heldHandedIn = PointerHeld;
        input.Held.Clear();
        input.Held.UnionWith(Keys);
        input.LeftStick = Stick;
    }
}

/// <summary>Counts what a button reports.</summary>
sealed class ButtonLog
{
    public ButtonLog(Button button)
    {
        button.OnPress.Add(() => Lines.Add("press"));
        button.OnRelease.Add(() => Lines.Add("release"));
        button.OnClick.Add(() => Lines.Add("click"));
    }

    public List<string> Lines { get; } = [];
}
