/*
 * Names the colours that the scenery and ground builders hand to the mesh shapes, as RGBA vectors
 * with channels from 0 to 1. Rgb turns the familiar 0 to 255 values into that form, and scene code
 * also calls it for one-off colours such as boat hulls. Several entries serve unrelated things, so
 * changing one repaints them all: Hull also colours the lighthouse's bands, and Bark serves both
 * trees and palms.
 */
using System.Numerics;

namespace Emberwing.Game.Content.Levels;

/// <summary>The colours of the three environments, by what they paint.</summary>
static class Palette
{
    /// <summary>
    /// Divides by 255 without clamping, so arguments belong in 0 to 255; alpha is fixed at 1.
    /// Rgb(236, 226, 204) gives about (0.93, 0.89, 0.8, 1).
    /// </summary>
    public static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    public static readonly Vector4 Grass = Rgb(104, 160, 72);
    public static readonly Vector4 GrassDark = Rgb(78, 132, 58);
    public static readonly Vector4 Dirt = Rgb(168, 136, 94);
    public static readonly Vector4 DirtWorn = Rgb(146, 116, 80);
    public static readonly Vector4 Wheat = Rgb(222, 190, 92);
    public static readonly Vector4 Furrow = Rgb(132, 98, 62);
    public static readonly Vector4 Cabbage = Rgb(120, 176, 86);
    public static readonly Vector4 Plaster = Rgb(236, 226, 204);
    public static readonly Vector4 Timber = Rgb(112, 78, 52);
    public static readonly Vector4 RoofRed = Rgb(176, 72, 52);
    public static readonly Vector4 RoofThatch = Rgb(190, 156, 84);
    public static readonly Vector4 Stone = Rgb(150, 146, 138);
    public static readonly Vector4 Bark = Rgb(98, 70, 46);
    public static readonly Vector4 Leaves = Rgb(64, 128, 56);
    public static readonly Vector4 Pine = Rgb(46, 100, 62);
    public static readonly Vector4 Fence = Rgb(150, 112, 72);
    public static readonly Vector4 Hay = Rgb(214, 182, 96);

    public static readonly Vector4 Asphalt = Rgb(70, 72, 78);
    public static readonly Vector4 Kerb = Rgb(170, 168, 160);
    public static readonly Vector4 Lane = Rgb(236, 232, 210);
    public static readonly Vector4 Glass = Rgb(92, 128, 160);
    /// <summary>
    /// Readonly guards the array reference only; writing to an element would change that colour for
    /// later readers.
    /// </summary>
    public static readonly Vector4[] Facades = [Rgb(200, 188, 168), Rgb(176, 96, 72), Rgb(150, 160, 172), Rgb(222, 206, 160), Rgb(120, 132, 140), Rgb(196, 150, 112)];
    public static readonly Vector4[] CarPaints = [Rgb(200, 40, 36), Rgb(36, 90, 170), Rgb(230, 200, 60), Rgb(236, 236, 232), Rgb(40, 44, 50), Rgb(60, 140, 90)];
    public static readonly Vector4 Pond = Rgb(70, 130, 170);

    /// <summary>
    /// Written out because Rgb cannot give an alpha below 1; the water's material is marked
    /// transparent to match.
    /// </summary>
    public static readonly Vector4 Sea = new(0.16f, 0.45f, 0.62f, 0.82f);
    public static readonly Vector4 Sand = Rgb(226, 206, 150);
    public static readonly Vector4 WetSand = Rgb(190, 170, 120);
    public static readonly Vector4 Seabed = Rgb(120, 150, 130);
    public static readonly Vector4 Rock = Rgb(118, 114, 110);
    public static readonly Vector4 Palm = Rgb(60, 140, 70);
    public static readonly Vector4 Planks = Rgb(140, 104, 70);
    public static readonly Vector4 Hull = Rgb(196, 64, 52);
    public static readonly Vector4 White = Rgb(240, 240, 236);
}
