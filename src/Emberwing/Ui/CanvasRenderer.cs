/*
 * Replays two lists of draw commands, first the recorded widgets and then the immediate-mode ones,
 * so the latter land on top. Each command goes through the same path: its transform is pushed if
 * it has one, then it is drawn as text by TextPainter or as a plain, whole or sliced picture with
 * a texture from PictureTextures. Ending the texture cache's frame after both lists lets it age
 * what was not used.
 */
using System.Numerics;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>Draws the canvas widgets and then the immediate-mode pass over the 3D world.</summary>
sealed class CanvasRenderer : IDisposable
{
    readonly PictureTextures textures = new();
    UiFonts? fonts;
    TextPainter? text;

    public void Draw(World world)
    {
        // Made on the first Draw, since the fonts need the world's log for their warnings; Dispose
        // therefore has to allow for them being null.
        if (fonts == null)
        {
            fonts = new UiFonts(world.Log.Warn);
            text = new TextPainter(fonts);
        }
        foreach (ref readonly var c in world.Services.Ui.Record().Commands) Draw(in c);
        foreach (ref readonly var c in world.Services.Gui.Commands) Draw(in c);
        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts?.Dispose();
    }

    internal void Draw(in DrawCommand c)
    {
        var turned = !c.Transform.IsIdentity;
        if (turned)
        {
            var m = c.Transform;
            Rlgl.PushMatrix();
            // Translation from the third row, then the angle of the first row in degrees: M11 = 0
            // and M12 = 1 give 90. An identity transform skips the matrix stack altogether.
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
        // A command without a picture is a plain filled rectangle.
        if (c.Picture is not { } picture)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), colour);
            return;
        }
        var texture = textures.Get(picture);
        if (c.Slice > 0)
        {
            DrawSliced(texture, picture.Slice, rect, c.Slice, colour);
            return;
        }
        var s = c.Source;
        // Source is in fractions of the texture, raylib wants texels: X 0.5 and Width 0.25 of a
        // 64-wide texture become 32 and 16.
        var source = new Rectangle(s.X * texture.Width, s.Y * texture.Height, s.Width * texture.Width, s.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, ToRectangle(rect), Vector2.Zero, 0, colour);
    }

    /// <summary>Nine pieces: the corners keep their size, the edges stretch along, the middle both ways.</summary>
    static void DrawSliced(Texture2D texture, int border, Rect rect, float slice, Color colour)
    {
        // The corners may take half the shorter side at most, so that opposite ones never overlap:
        // slice 16 in a 20 by 100 rectangle becomes 10, which leaves the middle column no width.
        var b = Math.Min(slice, Math.Min(rect.Width, rect.Height) / 2);
        // Cut lines in texels for the source and in canvas units for the destination; neighbouring
        // entries bound one piece, so border and slice may differ in size.
        Span<float> sx = [0, border, texture.Width - border, texture.Width];
        Span<float> sy = [0, border, texture.Height - border, texture.Height];
        Span<float> dx = [rect.X, rect.X + b, rect.Right - b, rect.Right];
        Span<float> dy = [rect.Y, rect.Y + b, rect.Bottom - b, rect.Bottom];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var dest = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dest.Width <= 0 || dest.Height <= 0) continue;
                var source = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, colour);
            }
    }

    static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Clamped first, as a byte cannot hold values outside 0 to 255; the added half makes the cast
    /// round: 0.5 becomes 128, and 1 becomes 255.5, cut to 255.
    /// </summary>
    static Color ToColour(Vector4 c)
    {
        var v = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new Color((byte)v.X, (byte)v.Y, (byte)v.Z, (byte)v.W);
    }
}
