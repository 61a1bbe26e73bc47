namespace Emberwing.Engine;

/// <summary>The services a world runs with. The headless host uses these defaults; the desktop host swaps in its backends.</summary>
public sealed class Services
{
    World? world;

    public PhysicsWorld Physics { get; } = new();
    public AnimationSystem Animation { get; } = new();
    public Input Input { get; } = new();
    public Device Device { get; init; } = new();
    public AudioSystem Audio { get; init; } = new();
    public UiSystem Ui { get; } = new();
    public Gui Gui { get; } = new();
    public OverlayLayer Overlays { get; } = new();

    /// <summary>Draws a frame; none in the headless host.</summary>
    public IFrameRenderer? Renderer { get; set; }

    public World World => world ?? throw new InvalidOperationException("services are not attached to a world");

    internal void Attach(World owner)
    {
        world = owner;
        Physics.Attach(owner);
        Animation.Attach(owner);
        Input.Attach(owner);
        Device.Attach(owner);
        Audio.Attach(owner);
        Ui.Attach(owner);
        Gui.Attach(owner);
    }

    internal void BeginFrame()
    {
        Input.BeginFrame();
        Ui.ProcessInput();
        Overlays.Step(World.Time.RealDelta);
    }

    internal void BeginImmediatePass() => Gui.BeginPass();

    internal void Draw()
    {
        Overlays.Record(new System.Numerics.Vector2(Math.Max(1, Device.ScreenWidth), Math.Max(1, Device.ScreenHeight)));
        Renderer?.Draw(World);
    }

    internal void ObjectDeactivated(SceneObject obj) => Physics.ObjectDeactivated(obj);

    internal void ObjectRemoved(SceneObject obj) => Physics.ObjectRemoved(obj);
}

/// <summary>Draws one frame of a world: the 3D scene, the canvas, the immediate-mode pass and overlays.</summary>
public interface IFrameRenderer
{
    void Draw(World world);
}
