using System.Numerics;

namespace Emberwing.Game.Content.Dragons;

/// <summary>
/// One flame type: its name, the colour of its core, the colour stops of its fire, its size and how many particles a
/// second it breathes, what one flame takes off an animal, and its price in gems (type 0 is free).
/// </summary>
public sealed record FlameType(string Name, Vector3 Core, Vector4[] Colours, float Size, float Rate, float Damage, int Price);

/// <summary>The four flame types, from the ember-orange type 0, the weakest, to the violet type 3.</summary>
public static class FlameTypes
{
    public const int Count = 4;

    // Additive particles pile up toward white, so the stops stay saturated and faint.
    static readonly FlameType[] Types =
    [
        new("Ember", new(1f, 0.62f, 0.18f),
            [new(1f, 0.75f, 0.3f, 0.55f), new(1f, 0.42f, 0.06f, 0.5f), new(0.75f, 0.12f, 0.02f, 0.35f), new(0.2f, 0.03f, 0f, 0f)], 1.0f, 90,
            Damage: 10, Price: 0),
        new("Azure", new(0.35f, 0.7f, 1f),
            [new(0.45f, 0.8f, 1f, 0.55f), new(0.15f, 0.5f, 1f, 0.5f), new(0.06f, 0.18f, 0.9f, 0.35f), new(0.02f, 0.03f, 0.3f, 0f)], 1.1f, 100,
            Damage: 15, Price: 250),
        new("Venom", new(0.5f, 1f, 0.25f),
            [new(0.65f, 1f, 0.3f, 0.55f), new(0.3f, 0.85f, 0.1f, 0.5f), new(0.08f, 0.45f, 0.04f, 0.35f), new(0.02f, 0.15f, 0.02f, 0f)], 1.2f, 110,
            Damage: 22, Price: 900),
        new("Void", new(0.8f, 0.4f, 1f),
            [new(0.85f, 0.5f, 1f, 0.55f), new(0.65f, 0.2f, 1f, 0.5f), new(0.32f, 0.04f, 0.8f, 0.35f), new(0.1f, 0f, 0.3f, 0f)], 1.35f, 120,
            Damage: 30, Price: 2000),
    ];

    public static IReadOnlyList<FlameType> All => Types;

    public static FlameType Of(int flameType)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(flameType);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(flameType, Count);
        return Types[flameType];
    }
}
