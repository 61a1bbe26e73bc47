namespace Emberwing.Engine;

/// <summary>A set of physics layers (0 to 31), one bit each; the default value holds none.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask Everything => new(uint.MaxValue);

    public static LayerMask Of(params int[] layers)
    {
        uint bits = 0;
        foreach (var layer in layers)
        {
            CheckLayer(layer);
            bits |= 1u << layer;
        }
        return new LayerMask(bits);
    }

    /// <summary>False for a layer outside 0 to 31, which no mask can hold.</summary>
    public bool Contains(int layer) => layer is >= 0 and < LayerCount && (Bits & (1u << layer)) != 0;

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "a physics layer lies between 0 and 31");
    }
}
