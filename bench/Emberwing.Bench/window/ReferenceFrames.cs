using System.Numerics;
using Emberwing.App;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.Bench;

/// <summary>
/// What a game frame is held against, in the same window: the floor (the game's own renderer drawing the world
/// as it stands, culled, batched and lit as in play, at full resolution, without the frame's update or the
/// interface), an empty frame, and plain raylib drawing 200 cubes.
/// </summary>
sealed class ReferenceFrames(World world) : IDisposable
{
    const int Cubes = 200;
    readonly SceneRenderer scene = new();

    public void Floor()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 170, 220, 255));
        scene.Draw(world);
        Raylib.EndDrawing();
    }

    public static void Empty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 170, 220, 255));
        Raylib.EndDrawing();
    }

    public static void TwoHundredCubes()
    {
        // The projection left at its default: depth as the eye sees it, as the game's own camera draws.
        var camera = new Camera3D { Position = new Vector3(0, 14, 26), Target = Vector3.Zero, Up = new Vector3(0, 1, 0), FovY = 45 };
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 170, 220, 255));
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < Cubes; i++)
        {
            var at = new Vector3(i % 20 - 9.5f, 0, i / 20 * 2 - 9.5f) * new Vector3(1.6f, 1, 1);
            Raylib.DrawCube(at, 1, 1, 1, new Color((byte)(60 + i % 20 * 9), (byte)(90 + i / 20 * 15), (byte)200, (byte)255));
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose() => scene.Dispose();
}
