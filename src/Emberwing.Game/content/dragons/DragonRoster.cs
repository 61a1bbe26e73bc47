/*
 * Keeps the fixed tables of playable dragons and hands out one entry by mode and position. Callers
 * go through Of, which checks the index and then picks the ground or flying table.
 * PlayerDragons.Build splits the entry it gets: the shape sizes the hull and decides whether wings
 * get colliders, while the tuning sets movement and bite reach. An index means nothing without its
 * mode, and reordering a table changes which dragon an index stands for.
 */
using static Emberwing.Game.Content.Models.ModelKit;

namespace Emberwing.Game.Content.Dragons;

/// <summary>One dragon: its build and colours, what it is worth in play, and its price in gems (the first of a mode is free).</summary>
public sealed record Dragon(DragonShape Shape, DragonTuning Tuning, int Price);

/// <summary>
/// The eight dragons, cheapest first: four heavy ground dragons and four winged flyers, each with its own build and
/// colours. Each dearer dragon runs or flies about a ninth faster and bites from three tenths of a metre further; a
/// ground dragon's air speed is 0, so not even a climb command can lift it.
/// </summary>
public static class DragonRoster
{
    /// <summary>
    /// Of checks its index against this number and not against the array lengths, so both tables
    /// must hold exactly this many entries. A fifth dragon added without raising it could not be
    /// reached through Of.
    /// </summary>
    public const int PerMode = 4;

    /// <summary>
    /// Properties left out take the defaults in DragonShape, so changing a default reshapes these
    /// dragons and their physics too. Cinder sets no body or leg sizes: its body height is 0.9 +
    /// 0.7 * 0.3 = 1.11, which gives a hull radius of (1.11 + 0.7) / 2 = 0.905. The two dearer ones
    /// have a wing span but set WingsFolded, so PlayerDragons adds no wing colliders to them.
    /// </summary>
    static readonly Dragon[] Ground =
    [
        new(new()
        {
            Name = "Cinder", Scales = Rgb(0xB8402E), Belly = Rgb(0xE2B274), Horn = Rgb(0xEADFC4),
            TailEnd = TailEnd.Spade, Spikes = 4,
        }, new(RunSpeed: 6.75f, TurnRate: 84, FlySpeed: 0, BiteReach: 2f), Price: 0),
        new(new()
        {
            Name = "Mossback", Scales = Rgb(0x4F7D33), Belly = Rgb(0xCBC06C), Horn = Rgb(0x3B2F22),
            BodyLength = 3.2f, BodyRadius = 0.62f, LegLength = 0.65f, LegRadius = 0.22f, NeckLength = 0.8f, NeckLean = 65,
            HeadSize = new(0.62f, 0.45f, 1.0f), TailLength = 3.2f, HornLength = 0.3f, Spikes = 8,
            Eyes = Rgb(0xF2E14A),
        }, new(RunSpeed: 7.5f, TurnRate: 88, FlySpeed: 0, BiteReach: 2.3f), Price: 400),
        new(new()
        {
            Name = "Stonehide", Scales = Rgb(0x5D6D86), Belly = Rgb(0xBBC6CE), Horn = Rgb(0xD9B03E),
            Membrane = Rgb(0x7C5A8E), BodyRadius = 0.85f, LegLength = 0.85f, LegRadius = 0.27f, NeckLength = 0.9f,
            HeadSize = new(0.72f, 0.58f, 0.92f), TailLength = 2.2f, TailEnd = TailEnd.Club, HornLength = 0.7f,
            WingSpan = 1.6f, WingsFolded = true, Spikes = 3, Eyes = Rgb(0x7FE0FF),
        }, new(RunSpeed: 8.25f, TurnRate: 92, FlySpeed: 0, BiteReach: 2.6f), Price: 1200),
        new(new()
        {
            Name = "Obsidian", Scales = Rgb(0x2B2731), Belly = Rgb(0x9B2B28), Horn = Rgb(0xEDE6D6),
            Membrane = Rgb(0x6E1E22), BodyLength = 3.0f, BodyRadius = 0.92f, LegLength = 1.0f, LegRadius = 0.3f,
            NeckLength = 1.0f, NeckLean = 62, HeadSize = new(0.78f, 0.62f, 1.05f), TailLength = 2.8f, TailEnd = TailEnd.Club,
            HornLength = 0.9f, WingSpan = 2.0f, WingsFolded = true, Spikes = 6, Eyes = Rgb(0xFF3A1E),
        }, new(RunSpeed: 9f, TurnRate: 96, FlySpeed: 0, BiteReach: 2.9f), Price: 2500),
    ];

    /// <summary>
    /// Each entry sets a wing span and leaves WingsFolded false, which is what makes PlayerDragons
    /// give the wings colliders. RunSpeed still counts when a flyer is on foot, but TopSpeed
    /// reports FlySpeed for this mode: 13.5 for Sunwing, not 6.4.
    /// </summary>
    static readonly Dragon[] Flying =
    [
        new(new()
        {
            Name = "Sunwing", Scales = Rgb(0xE08B2B), Belly = Rgb(0xF4DEA6), Horn = Rgb(0x5A3A20),
            Membrane = Rgb(0xF2C35A), BodyLength = 2.3f, BodyRadius = 0.58f, LegRadius = 0.16f, NeckLength = 1.2f,
            HeadSize = new(0.52f, 0.44f, 0.85f), TailLength = 2.8f, TailEnd = TailEnd.Spade, WingSpan = 3.6f, Spikes = 3,
        }, new(RunSpeed: 6.4f, TurnRate: 96, FlySpeed: 13.5f, BiteReach: 2f), Price: 0),
        new(new()
        {
            Name = "Duskwing", Scales = Rgb(0x6A3D8E), Belly = Rgb(0xC4A4DA), Horn = Rgb(0xE8E0F0),
            Membrane = Rgb(0x9C6CC4), BodyLength = 2.2f, BodyRadius = 0.52f, LegLength = 0.85f, LegRadius = 0.15f,
            NeckLength = 1.4f, NeckLean = 50, HeadSize = new(0.46f, 0.4f, 0.82f), TailLength = 3.4f, WingSpan = 3.8f,
            HornLength = 0.65f, Eyes = Rgb(0x9CFFD0),
        }, new(RunSpeed: 6.75f, TurnRate: 100, FlySpeed: 15.3f, BiteReach: 2.3f), Price: 450),
        new(new()
        {
            Name = "Frostwing", Scales = Rgb(0xDCEAF2), Belly = Rgb(0xA6CFE8), Horn = Rgb(0x5E8FC2),
            Membrane = Rgb(0x76B6E2), BodyLength = 2.5f, BodyRadius = 0.62f, LegRadius = 0.17f, NeckLength = 1.3f,
            HeadSize = new(0.56f, 0.46f, 0.88f), TailLength = 3.0f, WingSpan = 4.2f, HornLength = 0.55f, Spikes = 5,
            Eyes = Rgb(0x3A7CFF),
        }, new(RunSpeed: 7.1f, TurnRate: 104, FlySpeed: 17.1f, BiteReach: 2.6f), Price: 1400),
        new(new()
        {
            Name = "Stormwing", Scales = Rgb(0x2D8A89), Belly = Rgb(0xB4DCCB), Horn = Rgb(0x1E2A36),
            Membrane = Rgb(0x36557A), BodyLength = 2.7f, BodyRadius = 0.66f, LegRadius = 0.18f, NeckLength = 1.1f,
            HeadSize = new(0.6f, 0.5f, 0.95f), TailLength = 3.0f, TailEnd = TailEnd.Spade, WingSpan = 4.6f,
            HornLength = 0.45f, Spikes = 6, Eyes = Rgb(0xFFF07A),
        }, new(RunSpeed: 7.5f, TurnRate: 108, FlySpeed: 18.9f, BiteReach: 2.9f), Price: 3000),
    ];

    /// <summary>Dragon <paramref name="index"/> (0 to 3) of a mode.</summary>
    public static Dragon Of(int index, bool flying)
    {
        // Both checks come before the lookup, so a bad index is reported as an argument error
        // naming the parameter.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // The limit itself is refused: 3 is the last valid index and 4 throws.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, PerMode);
        // The same index gives unrelated dragons in the two modes: 2 is Stonehide on the ground
        // and Frostwing in the air. Repeated calls return the same shared instance, not a copy.
        return flying ? Flying[index] : Ground[index];
    }
}
