using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Tests.Support;

/// <summary>A scene written in the test, at build index 1 behind an empty menu, on a screen of a chosen size, with keys to tap.</summary>
sealed class Stage
{
    Stage(HeadlessHost host, KeyPresses keys)
    {
        Host = host;
        Keys = keys;
    }

    public HeadlessHost Host { get; }
    public KeyPresses Keys { get; }
    public World World => Host.World;
    public Device Device => World.Services.Device;
    public ReadOnlySpan<DrawCommand> Drawn => World.Services.Gui.Commands;

    public static Stage Build(Action<World> build, int width = 1280, int height = 720, string? dataDir = null)
    {
        var scenes = new SceneRegistry().Add("menu", w => w.Create("menu marker")).Add("stage", build);
        var world = new World(new WorldOptions { Scenes = scenes, DataDir = dataDir });
        world.Services.Device.SetResolution(width, height, fullScreen: false);
        var keys = new KeyPresses();
        world.Services.Input.Source = keys;
        var host = new HeadlessHost(world);
        host.Start(1);
        return new Stage(host, keys);
    }

    public void Frame() => Host.Frame();

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>Taps the key and runs its two frames: down in one, up in the next.</summary>
    public void Tap(Key key)
    {
        Keys.Tap(key);
        Host.Frames(2);
    }

    /// <summary>Taps a canvas point (y up) and runs its two frames: the finger down in one, up in the next.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        World.Services.Ui.Tap(canvasPoint);
        Host.Frames(2);
    }

    public int PicturesDrawn(Picture picture)
    {
        var n = 0;
        foreach (var c in Drawn)
            if (c.Kind == DrawKind.Picture && c.Picture == picture) n++;
        return n;
    }

    public DrawCommand Only(Picture picture)
    {
        foreach (var c in Drawn)
            if (c.Kind == DrawKind.Picture && c.Picture == picture) return c;
        throw new InvalidOperationException($"'{picture}' was not drawn");
    }
}
