using System.Globalization;
using System.Numerics;
using Raylib_cs;

// A bare raylib window drawing 200 cubes, with the game's window flags: what the game's start and memory are held
// against. Says "first frame" on standard output when its first frame is drawn; quits after FRAMES frames.
var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "bare window");
// The projection left at its default: depth as the eye sees it, as the game's own camera draws.
var camera = new Camera3D { Position = new Vector3(0, 14, 26), Target = Vector3.Zero, Up = new Vector3(0, 1, 0), FovY = 45 };
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(120, 170, 220, 255));
    Raylib.BeginMode3D(camera);
    for (var i = 0; i < 200; i++)
        Raylib.DrawCube(new Vector3((i % 20 - 9.5f) * 1.6f, 0, i / 20 * 2 - 9.5f), 1, 1, 1, new Color((byte)(60 + i % 20 * 9), (byte)(90 + i / 20 * 15), (byte)200, (byte)255));
    Raylib.EndMode3D();
    Raylib.EndDrawing();
    if (frame == 0) Console.WriteLine("first frame");
}
Raylib.CloseWindow();
