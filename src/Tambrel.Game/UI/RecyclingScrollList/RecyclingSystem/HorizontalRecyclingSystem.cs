using Tambrel.Engine.Layouts;

namespace Tambrel.UI.Recycling;

/// <summary>Recycles a list that scrolls sideways; a grid's lanes are its rows.</summary>
public sealed class HorizontalRecyclingSystem(RecyclingScrollList list, RecyclingSystem.Settings settings)
    : RecyclingSystem(list, settings, Axis.Horizontal);
