using Tambrel.Engine.Layouts;

namespace Tambrel.UI.Recycling;

/// <summary>Recycles a list that scrolls up and down; a grid's lanes are its columns.</summary>
public sealed class VerticalRecyclingSystem(RecyclingScrollList list, RecyclingSystem.Settings settings)
    : RecyclingSystem(list, settings, Axis.Vertical);
