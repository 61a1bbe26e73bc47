/*
 * Turns the interface's recorded draw commands into Raylib calls, canvas commands first and
 * immediate-mode ones over them. Each command goes through one method that applies its transform
 * and hands it to the text painter or the picture path. Glyphs, small pictures and plain
 * rectangles come from the atlas, while big pictures have textures of their own, whose age is
 * counted once per world pass. Constructing it already uploads to the graphics card, so the window
 * must be open first.
 */
using System.Numerics;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Draws the canvas widgets and then the immediate-mode pass over the 3D world, from the interface's atlas.</summary>
sealed class CanvasRenderer : IDisposable
{
    readonly UiAtlas atlas = new();
    readonly PictureTextures textures;
    TextPainter? text;

    public CanvasRenderer()
    {
        textures = new PictureTextures(atlas);
        // Plain rectangles too, so that they need no texture switch.
        Raylib.SetShapesTexture(atlas.White.Texture, atlas.White.Source);
    }

    public void Draw(World world)
    {
        // Made on the first frame because the fonts report problems to the world's log, so this
        // pass has to run before a text command is drawn on its own.
        text ??= new TextPainter(new UiFonts(atlas, world.Log.Warn));
        foreach (ref readonly var c in world.Services.Ui.Record().Commands) Draw(in c);
        foreach (ref readonly var c in world.Services.Gui.Commands) Draw(in c);
        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        atlas.Dispose();
    }

    internal void Draw(in DrawCommand c)
    {
        var turned = !c.Transform.IsIdentity;
        if (turned)
        {
            // Only the shift and the angle are taken from the matrix: M11 = 0 and M12 = 1 give
            // Atan2(1, 0), a turn of 90 degrees.
            var m = c.Transform;
            Rlgl.PushMatrix();
            Rlgl.Translatef(m.M31, m.M32, 0);
            Rlgl.Rotatef(MathF.Atan2(m.M12, m.M11) * 180 / MathF.PI, 0, 0, 1);
        }
        var colour = ToColour(c.Colour);
        if (c.Kind == DrawKind.Text) text!.Draw(in c, colour);
        else DrawPicture(in c, colour);
        if (turned) Rlgl.PopMatrix();
    }

    void DrawPicture(in DrawCommand c, Color colour)
    {
        var rect = c.Rect;
        if (c.Picture is not { } picture)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), colour);
            return;
        }
        var region = textures.Get(picture);
        if (c.Slice > 0)
        {
            DrawSliced(region, picture.Slice, rect, c.Slice, colour);
            return;
        }
        // The source is in fractions of the picture: X 0.5 in a region 64 wide that starts at 100
        // gives 132.
        var s = c.Source;
        var all = region.Source;
        var source = new Rectangle(all.X + s.X * all.Width, all.Y + s.Y * all.Height, s.Width * all.Width, s.Height * all.Height);
        Raylib.DrawTexturePro(region.Texture, source, ToRectangle(rect), Vector2.Zero, 0, colour);
    }

    /// <summary>Nine pieces: the corners keep their size, the edges stretch along, the middle both ways.</summary>
    static void DrawSliced(AtlasRegion region, int border, Rect rect, float slice, Color colour)
    {
        // Half the shorter side at most, so that opposite corners do not overlap: a slice of 16 in
        // a 100 x 20 rectangle becomes 10, and the middle row, now 0 high, is skipped.
        var b = Math.Min(slice, Math.Min(rect.Width, rect.Height) / 2);
        var (x, y, w, h) = (region.Source.X, region.Source.Y, region.Source.Width, region.Source.Height);
        Span<float> sx = [x, x + border, x + w - border, x + w];
        Span<float> sy = [y, y + border, y + h - border, y + h];
        Span<float> dx = [rect.X, rect.X + b, rect.Right - b, rect.Right];
        Span<float> dy = [rect.Y, rect.Y + b, rect.Bottom - b, rect.Bottom];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var dest = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dest.Width <= 0 || dest.Height <= 0) continue;
                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                Raylib.DrawTexturePro(region.Texture, source, dest, Vector2.Zero, 0, colour);
            }
    }

    static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    static Color ToColour(Vector4 c)
    {
        // The added half makes the byte cast round to nearest, so 0.5 becomes 128 while 1 stays
        // 255.
        var v = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new Color((byte)v.X, (byte)v.Y, (byte)v.Z, (byte)v.W);
    }
}
