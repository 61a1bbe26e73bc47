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

    public override string ToString() => Name;
}
