using System.Numerics;

namespace Emberwing.Engine;

/// <summary>
/// Terrain heights on a regular grid, the same data for the collider and the terrain mesh. Column c and row r lie
/// at x = c × <see cref="CellSize"/> and z = r × <see cref="CellSize"/> from the field's origin (the position of the
/// object that holds it); between grid points the surface is bilinear. Immutable once made.
/// </summary>
public sealed class HeightField
{
    readonly float[] heights;

    /// <param name="heights">Row-major: the height of column c, row r is at index r × columns + c.</param>
    public HeightField(int columns, int rows, float cellSize, float[] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (columns < 2 || rows < 2)
            throw new ArgumentException($"a height field needs at least 2 columns and 2 rows, not {columns} x {rows}");
        if (!(cellSize > 0) || !float.IsFinite(cellSize))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "the cell size must be a positive number");
        if (heights.Length != columns * rows)
            throw new ArgumentException($"{columns} x {rows} grid points need {columns * rows} heights, not {heights.Length}", nameof(heights));
        foreach (var h in heights)
            if (!float.IsFinite(h)) throw new ArgumentException("every height must be a finite number", nameof(heights));

        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        this.heights = (float[])heights.Clone();
        MinHeight = heights.Min();
        MaxHeight = heights.Max();
    }

    public int Columns { get; }
    public int Rows { get; }
    public float CellSize { get; }
    public float MinHeight { get; }
    public float MaxHeight { get; }

    /// <summary>Extent along x: from 0 to (columns − 1) × cell size.</summary>
    public float Width => (Columns - 1) * CellSize;

    /// <summary>Extent along z: from 0 to (rows − 1) × cell size.</summary>
    public float Depth => (Rows - 1) * CellSize;

    public float HeightAt(int column, int row) => heights[row * Columns + column];

    internal bool Covers(float x, float z) => x >= 0 && x <= Width && z >= 0 && z <= Depth;

    /// <summary>The bilinear height at (x, z) from the origin; outside the field, that of the nearest edge point.</summary>
    public float SampleHeight(float x, float z)
    {
        Locate(x, z, out var c, out var r, out var fx, out var fz);
        var h00 = HeightAt(c, r);
        var h10 = HeightAt(c + 1, r);
        var h01 = HeightAt(c, r + 1);
        var h11 = HeightAt(c + 1, r + 1);
        return Lerp(Lerp(h00, h10, fx), Lerp(h01, h11, fx), fz);
    }

    /// <summary>The unit upward normal of the bilinear surface at (x, z) from the origin, clamped like <see cref="SampleHeight"/>.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Locate(x, z, out var c, out var r, out var fx, out var fz);
        var h00 = HeightAt(c, r);
        var h10 = HeightAt(c + 1, r);
        var h01 = HeightAt(c, r + 1);
        var h11 = HeightAt(c + 1, r + 1);
        var slopeX = Lerp(h10 - h00, h11 - h01, fz) / CellSize;
        var slopeZ = Lerp(h01 - h00, h11 - h10, fx) / CellSize;
        return Vector3.Normalize(new Vector3(-slopeX, 1, -slopeZ));
    }

    // The cell holding (x, z) and the fractions within it; the last row and column belong to the cell before them.
    void Locate(float x, float z, out int column, out int row, out float fx, out float fz)
    {
        var gx = Math.Clamp(x / CellSize, 0, Columns - 1);
        var gz = Math.Clamp(z / CellSize, 0, Rows - 1);
        column = Math.Min((int)gx, Columns - 2);
        row = Math.Min((int)gz, Rows - 2);
        fx = gx - column;
        fz = gz - row;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
