using Tambrel.Data.Structures;
using Tambrel.Engine.Input;
using Tambrel.Engine.Scenes;

namespace Tambrel.Gameplay.Flag;

public sealed partial class FlagSegment
{
    private const float SpotSpacing = 16;
    private const float AmpleRoom = 70;

    private FlagWavingData _wave;
    private Spot[]? _spots;

    /// <summary>Local points all over the segment as it is drawn; the best for standing something on comes first.</summary>
    public IReadOnlyList<Spot> Spots => _spots ??= FindSpots();

    /// <summary>A point well inside the segment, which the middle of a ring, or of two stripes, is not.</summary>
    public Vector2 Center => Spots[0].Position;

    private Spot[] FindSpots()
    {
        var drawn = new PolygonHitArea();
        var flag = new Rect(-Sprite.Size / 2, Sprite.Size);
        drawn.Paths.AddRange(GetLocalOutlines(Sprite.Path)
            .Select(ring => Polylines.Simplify(AddInBetweenPolygonColliderPointsAndWave(ring, _wave, flag), OutlineTolerance)));
        var points = drawn.InnerPoints(SpotSpacing).ToArray();
        var middle = points.Aggregate(Vector2.Add) / points.Length;
        return
        [
            .. from point in points
               let room = Math.Min(drawn.DistanceToOutline(point), AmpleRoom)
               let spot = new Spot(point, room, room - 0.02f * Vector2.Distance(point, middle))
               orderby spot.Merit descending
               select spot,
        ];
    }

    /// <summary>A point inside a segment.</summary>
    /// <param name="Position">In flag pixels from the flag's middle.</param>
    /// <param name="Room">How far the nearest border is, up to a limit.</param>
    /// <param name="Merit">The room, less a little for lying off the segment's middle.</param>
    public readonly record struct Spot(Vector2 Position, float Room, float Merit);
}
