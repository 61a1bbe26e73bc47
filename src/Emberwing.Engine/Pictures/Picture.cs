namespace Emberwing.Engine;

/// <summary>An RGBA picture made in code (panels, icons, gradients, textures).</summary>
public sealed class Picture
{
    public Picture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows top to bottom, four bytes a pixel: red, green, blue, alpha.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Pixels from each edge that keep their size when the picture is stretched (a panel's rounded corners);
    /// 0 stretches the whole picture.
    /// </summary>
    public int Slice { get; init; }

    /// <summary>Pixels around the edge that fall outside the rectangle it is drawn in, such as a soft shadow.</summary>
    public int Outset { get; init; }

    /// <summary>Pixels of the picture per interface unit, for the fixed borders and the outset.</summary>
    public float PixelsPerUnit { get; init; } = 1;

    public override string ToString() => Name;
}
