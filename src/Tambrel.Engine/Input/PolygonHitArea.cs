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
                if (point.X < Crossing(path[i], path[previous], point.Y))
                    isInside = !isInside;
            }
        }

        return isInside;
    }

    /// <summary>How far a point is from the nearest outline, inside or out.</summary>
    public float DistanceToOutline(Vector2 point)
    {
        var distance = float.PositiveInfinity;
        foreach (var path in Paths)
        {
            for (int i = 0, previous = path.Length - 1; i < path.Length; previous = i++)
                distance = Math.Min(distance, Polylines.DistanceToEdge(point, path[previous], path[i]));
        }

        return distance;
    }

    /// <summary>Points spread over the inside, however thin or scattered it is, about <paramref name="spacing"/> apart.</summary>
    public IEnumerable<Vector2> InnerPoints(float spacing)
    {
        var heights = Paths.SelectMany(path => path).Select(point => point.Y).ToArray();
        foreach (var y in Spread(heights.Min(), heights.Max()))
        {
            var crossings = Paths.SelectMany(path => Crossings(path, y)).Order().ToArray();
            for (var i = 0; i + 1 < crossings.Length; i += 2)
            {
                foreach (var x in Spread(crossings[i], crossings[i + 1]))
                    yield return new(x, y);
            }
        }

        // An odd number of them, so that one is in the very middle.
        IEnumerable<float> Spread(float from, float to)
        {
            var count = (int)((to - from) / spacing) | 1;
            return Enumerable.Range(0, count).Select(i => float.Lerp(from, to, (i + 0.5f) / count));
        }
    }

    private static IEnumerable<float> Crossings(Vector2[] path, float y)
    {
        for (int i = 0, previous = path.Length - 1; i < path.Length; previous = i++)
        {
            if (Crossing(path[i], path[previous], y) is { } x)
                yield return x;
        }
    }

    private static float? Crossing(Vector2 a, Vector2 b, float y) =>
        (a.Y > y) != (b.Y > y) ? a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X) : null;
}
