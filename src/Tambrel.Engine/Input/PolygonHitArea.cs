namespace Tambrel.Engine.Input;

/// <summary>Closed outlines, in a graphic's local space, that take presses for it. An outline inside another is a hole.</summary>
public sealed class PolygonHitArea
{
    public List<Vector2[]> Paths { get; } = [];

    public bool Contains(Vector2 point)
    {
        var isInside = false;
        foreach (var path in Paths)
        {
            for (int i = 0, previous = path.Length - 1; i < path.Length; previous = i++)
            {
                var (a, b) = (path[i], path[previous]);
                if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                    isInside = !isInside;
            }
        }

        return isInside;
    }
}
