using System.Globalization;
using System.Text;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>--stats: frame time, fps, draw calls, triangles and the render scale in a corner of the window, and in the log once a second.</summary>
sealed unsafe class FrameStats(Log log)
{
    const int FontSize = 16;
    readonly byte[] line = new byte[128];
    int frames;
    float seconds, longest;

    public void Draw(int drawCalls, int triangles, RenderScaler scale)
    {
        var frame = Raylib.GetFrameTime();
        frames++;
        seconds += frame;
        longest = Math.Max(longest, frame);
        if (seconds >= 1) Report(drawCalls, triangles, scale);

        var height = Raylib.GetScreenHeight();
        fixed (byte* text = line)
        {
            var width = Raylib.MeasureText((sbyte*)text, FontSize);
            Raylib.DrawRectangle(0, height - FontSize - 8, width + 12, FontSize + 8, new Color(0, 0, 0, 160));
            Raylib.DrawText((sbyte*)text, 6, height - FontSize - 4, FontSize, Color.White);
        }
    }

    // Once a second, so the frames in between allocate nothing.
    void Report(int drawCalls, int triangles, RenderScaler scale)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{frames / seconds:F0} fps, frame {seconds / frames * 1000:F1} ms (longest {longest * 1000:F1}), {drawCalls} draw calls, {triangles:N0} triangles, 3D at {scale.Scale:0.00}{(scale.Automatic ? " (auto)" : "")}");
        log.Info($"stats: {text}");
        var length = Encoding.UTF8.GetBytes(text, line.AsSpan(0, line.Length - 1));
        line[length] = 0;
        frames = 0;
        seconds = longest = 0;
    }
}
