/*
 * Replaces a flag sprite's mesh with an even grid over its bounds, and passes the material the UV
 * range of those bounds and, in the longer overload, the wave's settings. Grid density is set for
 * the whole flag, so pieces of different sizes keep about the same spacing. Bounds measure down
 * from the top, while vertices and UVs measure up from the bottom, so both flip the vertical axis.
 * The vertex order, row by row from the top left, is what the triangle indices rely on.
 */
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;

namespace Tambrel.Utils;

/// <summary>Gives a flag sprite the grid along which its material waves it.</summary>
public static class SpriteUtils
{
    public const string MinUVX = "_MinUVX";
    public const string MaxUVX = "_MaxUVX";
    public const string MinUVY = "_MinUVY";
    public const string MaxUVY = "_MaxUVY";
    public const string WavePhaseOffset = "_WavePhaseOffset";
    public const string XPosWeight = "_XPosWeight";
    public const string YWaveFrequency = "_YWaveFrequency";
    public const string YWaveAmplitude = "_YWaveAmplitude";

    /// <summary>A piece of a flag gets its share of the grid lines of the whole, and never fewer than two.</summary>
    public static void UpdateFlagSpriteVerticesAndTriangles(
        Sprite? sprite, Material material, Vector2 fullFlagSize, int vertexRowCount, int vertexColumnCount)
    {
        if (sprite == null)
            return;

        var bounds = sprite.Bounds;
        // A piece half as high as a flag of 20 rows gets 10. The minimum of two also keeps the
        // divisions by rows - 1 and columns - 1 below from dividing by zero.
        var rows = Math.Max((int)MathF.Round(bounds.Height * vertexRowCount / fullFlagSize.Y), 2);
        var columns = Math.Max((int)MathF.Round(bounds.Width * vertexColumnCount / fullFlagSize.X), 2);
        var vertices = new Vector2[rows * columns];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // The Min calls stop float rounding from pushing the last row or column past the
            // bounds.
            vertices[i] = new(
                bounds.Left + Math.Min(column * bounds.Width / (columns - 1), bounds.Width),
                sprite.Size.Y - bounds.Top - Math.Min(row * bounds.Height / (rows - 1), bounds.Height));
        }

        sprite.Mesh = new(vertices, GetGridTriangles(rows, columns));
        UpdateMinMaxUVs(sprite, material);
    }

    public static void UpdateFlagSpriteVerticesAndTriangles(
        Sprite? sprite, Material material, Vector2 fullFlagSize, int vertexRowCount, int vertexColumnCount,
        float wavePhaseOffset, float xPosWeight, float yWaveFrequency, float yWaveAmplitude)
    {
        // The shorter overload returns silently on null, so without this check the wave settings
        // would still be written to the material.
        if (sprite == null)
            return;

        UpdateFlagSpriteVerticesAndTriangles(sprite, material, fullFlagSize, vertexRowCount, vertexColumnCount);
        material.SetFloat(WavePhaseOffset, wavePhaseOffset);
        material.SetFloat(XPosWeight, xPosWeight);
        material.SetFloat(YWaveFrequency, yWaveFrequency);
        material.SetFloat(YWaveAmplitude, yWaveAmplitude);
    }

    /// <summary>Tells the material which share of the sprite's size its picture takes, from the bottom left.</summary>
    public static void UpdateMinMaxUVs(Sprite sprite, Material material)
    {
        var bounds = sprite.Bounds;
        material.SetFloat(MinUVX, bounds.Left / sprite.Size.X);
        material.SetFloat(MaxUVX, bounds.Right / sprite.Size.X);
        // The flip swaps the edges: in a sprite 100 high, a top of 10 and a bottom of 40 give a
        // range from 0.6 to 0.9.
        material.SetFloat(MinUVY, 1 - bounds.Bottom / sprite.Size.Y);
        material.SetFloat(MaxUVY, 1 - bounds.Top / sprite.Size.Y);
    }

    private static ushort[] GetGridTriangles(int rows, int columns)
    {
        // Each cell between grid lines takes two triangles, so six indices. They are ushorts, so
        // rows * columns must not exceed 65536.
        var triangles = new ushort[(rows - 1) * (columns - 1) * 6];
        for (var cell = 0; cell * 6 < triangles.Length; cell++)
        {
            var (row, column) = Math.DivRem(cell, columns - 1);
            var topLeft = (ushort)(row * columns + column);
            var bottomLeft = (ushort)(topLeft + columns);
            var (topRight, bottomRight) = ((ushort)(topLeft + 1), (ushort)(bottomLeft + 1));
            // Both triangles share the diagonal from top left and wind the same way. In a grid of
            // 2 rows and 3 columns, cell 1 gives 1, 5, 4 and 1, 2, 5.
            ReadOnlySpan<ushort> corners = [topLeft, bottomRight, bottomLeft, topLeft, topRight, bottomRight];
            corners.CopyTo(triangles.AsSpan(cell * 6));
        }

        return triangles;
    }
}
