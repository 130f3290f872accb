/*
 * Changes the loaded land in place. Crimea only gets another owner, while Morocco is cut along a
 * parallel: arcs that cross it are split, a new arc joins the two crossings, and two landmasses
 * replace the one. Arcs are shared by index between neighbours, so Split updates every landmass
 * that uses the arc it divides.
 */
namespace Tambrel.Baker.Maps;

// The data draws who holds a land. For Crimea and Western Sahara the maps follow the borders that the UN recognises.
internal sealed partial class Atlas
{
    private const string WesternSahara = "W. Sahara";
    private const double WesternSaharaLatitude = 27.67;

    private void RestoreCrimea()
    {
        var index = Land.FindIndex(land => land.Owner == "ru" && land.Centre.KmTo(Place.At(34.3, 45.3)) < 150);
        if (index < 0)
            throw new BakeException("ua", "Crimea must be a landmass of its own in the atlas");
        Land[index] = Land[index] with { Owner = "ua" };
    }

    private void RestoreWesternSahara()
    {
        // Height on the globe's axis is the same all along a parallel, so comparing Z tells north
        // from south.
        var parallel = Place.At(0, WesternSaharaLatitude).Z;
        var crossings = new List<Place>();
        // The loop runs over the arc list as it was at the start, since Split gives the landmass a
        // new one.
        foreach (var arc in Morocco().Arcs)
        {
            var places = Arcs[arc];
            // Finds the first place on the other side from the arc's start; -1 means that the arc
            // does not cross.
            if (Array.FindIndex(places, place => IsNorth(place) != IsNorth(places[0])) is not (> 0 and var past))
                continue;

            var (before, after) = (places[past - 1], places[past]);
            // Heights 0.46 and 0.47 around a parallel at about 0.464 give a share near 0.44.
            // Normalising then returns the blended point to the globe's surface.
            var share = (parallel - before.Z) / (after.Z - before.Z);
            crossings.Add((before * (1 - share) + after * share).Normalised());
            Split(arc, past, crossings[^1]);
        }

        if (crossings.Count != 2)
            throw new BakeException("ma", "its outline must cross the border of Western Sahara twice");

        // Must come after the splits and stay the last arc, because Half takes the last index as
        // the shared border.
        Arcs.Add([.. crossings]);
        // Looked up again because Split has replaced the record.
        var whole = Morocco();
        Land.Remove(whole);
        Land.AddRange(Half("ma", north: true), Half(WesternSahara, north: false));

        Landmass Morocco() => Land.Where(land => land.Owner == "ma").MaxBy(land => land.Area)!;

        bool IsNorth(Place place) => place.Z > parallel;

        // Once split, an arc lies on one side, so its average height decides which half it joins.
        Landmass Half(string owner, bool north) => new(
            owner,
            [.. whole.Arcs.Where(arc => Arcs[arc].Average(place => place.Z) > parallel == north), Arcs.Count - 1],
            [.. whole.Outline.Where(place => IsNorth(place) == north)]);
    }

    /// <summary>Makes two arcs of one, for the land on both sides of it.</summary>
    private void Split(int arc, int index, Place joint)
    {
        // Both parts contain the joint, so they still meet. The old index keeps the first part,
        // and the rest goes to the end, where it disturbs no other index.
        Arcs.Add([joint, .. Arcs[arc][index..]]);
        Arcs[arc] = [.. Arcs[arc][..index], joint];
        for (var i = 0; i < Land.Count; i++)
        {
            if (Land[i].Arcs.Contains(arc))
                Land[i] = Land[i] with { Arcs = [.. Land[i].Arcs, Arcs.Count - 1] };
        }
    }
}
