namespace Tambrel.Authoring.Art.Characters;

/// <summary>How an arm or a leg is held. The two sides mirror each other.</summary>
/// <param name="Angle">Degrees outwards: 0 hangs, 90 is level, 180 is straight up, and below 0 crosses the body.</param>
/// <param name="Bend">Degrees that it curls further the same way; below 0 it curls back.</param>
/// <param name="Point">1 points a finger.</param>
public readonly record struct Limb(float Angle, float Bend = 0, float Point = 0)
{
    public static bool Alike(Limb one, Limb other) =>
        Pose.Near(one.Angle, other.Angle) && Pose.Near(one.Bend, other.Bend) && Pose.Near(one.Point, other.Point);

    public static Limb Lerp(Limb from, Limb to, float amount) => new(
        float.Lerp(from.Angle, to.Angle, amount),
        float.Lerp(from.Bend, to.Bend, amount),
        float.Lerp(from.Point, to.Point, amount));
}
