using SkiaSharp;
using Tambrel.Data.Structures;
using Tambrel.Engine.Input;
using Tambrel.Engine.Scenes;
using Tambrel.Utils;

namespace Tambrel.Gameplay.Flag;

public sealed partial class FlagSegment
{
    /// <summary>How far, in flag pixels, a hit area may stray from what is drawn: too little to show in any window.</summary>
    public const float OutlineTolerance = 0.2f;

    private readonly PolygonHitArea _polygonCollider = new();
    private bool _isPolygonColliderExtendedAndWaved;

    public Rect GetPolygonColliderLocalBorderPositions()
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var path in _polygonCollider.Paths)
        {
            foreach (var point in path)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new(min, max - min);
    }

    /// <summary>Makes the hit area reach past the flag's edge and follow its wave. It does so once for each spawn.</summary>
    public void SetupPolygonColliderForWaving(FlagWavingData wave, Rect borderPositions, float flagScale, float tolerance)
    {
        if (_isPolygonColliderExtendedAndWaved)
            return;

        var paths = _polygonCollider.Paths;
        for (var i = 0; i < paths.Count; i++)
        {
            var extended = ExtendPolygonColliderBorderPoints(paths[i], borderPositions, flagScale);
            paths[i] = Polylines.Simplify(AddInBetweenPolygonColliderPointsAndWave(extended, wave, borderPositions), tolerance);
        }

        (_isPolygonColliderExtendedAndWaved, _wave, _spots) = (true, wave, null);
    }

    /// <summary>A point that only rounding has put outside still belongs to the flag.</summary>
    public static bool IsExtendedPolygonColliderBorderPoint(Vector2 point, Rect borderPositions) =>
        !borderPositions.Grow(OutlineTolerance).Contains(point);

    private void UpdatePolygonCollider()
    {
        _polygonCollider.Paths.Clear();
        _polygonCollider.Paths.AddRange(GetLocalOutlines(Sprite.HitPath));
        PaintedSpriteRenderer.HitArea = _polygonCollider;
        (_isPolygonColliderExtendedAndWaved, _wave, _spots) = (false, default, null);
    }

    private IEnumerable<Vector2[]> GetLocalOutlines(SKPath path) =>
        from ring in Polylines.Flatten(path, OutlineTolerance)
        let local = Array.ConvertAll(ring, point => (point - Sprite.Size / 2) * new Vector2(1, -1))
        select Polylines.Simplify(local, OutlineTolerance);

    private List<Vector2> ExtendPolygonColliderBorderPoints(Vector2[] path, Rect border, float flagScale)
    {
        var margin = _settings.PolygonColliderBorderPointExtensionMg * Flag.PixelsPerUnitReference / Math.Max(flagScale, 0.01f);
        List<Vector2> extended = [];
        for (var i = 0; i < path.Length; i++)
        {
            var (previous, point, next) = (path[(i + path.Length - 1) % path.Length], path[i], path[(i + 1) % path.Length]);
            AddPolygonColliderBorderPoint(
                extended, point, GetOutwards(point, border) * margin,
                IsInBetweenPolygonColliderBorderPoint(previous, point, border),
                IsInBetweenPolygonColliderBorderPoint(point, next, border));
        }

        return extended;
    }

    private static void AddPolygonColliderBorderPoint(
        List<Vector2> path, Vector2 point, Vector2 push, bool arrivesAlongBorder, bool leavesAlongBorder)
    {
        var (moved, across) = (point + push, new Vector2(push.Y, -push.X) / 2);
        path.AddRange(push == Vector2.Zero ? [point] : (arrivesAlongBorder, leavesAlongBorder) switch
        {
            (true, true) => [moved],
            (true, false) => [moved, point],
            (false, true) => [point, moved],
            // A tip that only touches the edge goes out as a wedge. Moved by itself, it would drag its sides over its neighbours.
            (false, false) => (Vector2[])[point, moved - across, moved + across, point],
        });
    }

    private bool IsInBetweenPolygonColliderBorderPoint(Vector2 from, Vector2 to, Rect border) =>
        GetOutwards((from + to) / 2, border) != Vector2.Zero;

    /// <summary>For each axis, -1 or 1 when the point lies on that edge of the flag, else 0.</summary>
    private Vector2 GetOutwards(Vector2 point, Rect border)
    {
        var tolerance = _settings.PolygonColliderBorderPointPosTolerance * Flag.PixelsPerUnitReference;
        return new(Side(point.X, border.Min.X, border.Max.X), Side(point.Y, border.Min.Y, border.Max.Y));

        float Side(float value, float min, float max) => value - min <= tolerance ? -1 : max - value <= tolerance ? 1 : 0;
    }

    /// <summary>The margin beyond the border stays straight, so it has to be wider than the wave is high.</summary>
    private List<Vector2> AddInBetweenPolygonColliderPointsAndWave(IReadOnlyList<Vector2> path, FlagWavingData wave, Rect border)
    {
        var longest = Math.Max(Sprite.Size.X, Sprite.Size.Y);
        var weight = wave.GetXPosWeight(Sprite.Size.X);
        List<Vector2> waved = [];
        for (var i = 0; i < path.Count; i++)
        {
            var (from, to) = (path[i], path[(i + 1) % path.Count]);
            var share = Math.Min(Vector2.DistanceSquared(from, to) / (longest * longest), 1);
            var count = Math.Max(2, MathF.Round(share * _settings.MaxInBetweenPolygonColliderPointCount) + 1) + 1;
            for (var step = 1; step <= count; step++)
            {
                var point = Vector2.Lerp(from, to, step / count);
                if (!IsExtendedPolygonColliderBorderPoint(point, border))
                {
                    point.Y += ShaderUtils.GetWavingYDisplacement(
                        point, wave.WavePhaseOffset, weight, wave.YWaveFrequency, wave.YWaveAmplitude);
                }

                waved.Add(point);
            }
        }

        return waved;
    }
}
