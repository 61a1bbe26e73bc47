namespace Emberwing.Engine;

/// <summary>An RGBA picture made in code (panels, icons, gradients, textures).</summary>
public sealed class Picture
{
    byte[]? pixels;
    Func<byte[]>? paint;

    /// <summary>A blank picture for the caller to paint now.</summary>
    public Picture(string name, int width, int height) : this(name, width, height, paint: null)
    {
        pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A picture painted the first time its pixels are asked for, so that the first frame waits only for what it
    /// shows; <paramref name="paint"/> returns the pixels in the layout of <see cref="Pixels"/>.
    /// </summary>
    public Picture(string name, int width, int height, Func<byte[]>? paint)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        this.paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows top to bottom, four bytes a pixel: red, green, blue, alpha.</summary>
    public byte[] Pixels => pixels ??= Paint();

    /// <summary>Whether the pixels have been painted yet.</summary>
    public bool IsPainted => pixels != null;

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

    byte[] Paint()
    {
        var painted = paint!();
        if (painted.Length != Width * Height * 4)
            throw new InvalidOperationException($"picture '{Name}' painted {painted.Length} bytes for {Width} x {Height} pixels");
        paint = null;
        return painted;
    }
}
