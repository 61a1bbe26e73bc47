/*
 * Turns float colour channels into rounded bytes, clamped so that 1.5 gives 255.
 */
using System.Numerics;
using Raylib_cs;

namespace Emberwing.App;

static class Colours
{
    public static Color ToRaylib(Vector4 c) => new(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));

    public static byte Byte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255f), 0f, 255f);
}
