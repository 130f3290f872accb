using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>Reads the path data of baked pictures, all of which are filled by the even-odd rule.</summary>
public static class PathData
{
    public static SKPath Parse(string data)
    {
        var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException("The path data is damaged.");
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }
}
