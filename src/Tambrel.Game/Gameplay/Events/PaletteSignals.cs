using Tambrel.Engine.Drawing;

namespace Tambrel.Gameplay.Events;

/// <summary>A colour of the palette was pressed.</summary>
public sealed record SelectedColorUpdateRequestedSignal(Color SelectedColor);

/// <summary>The selected colour changed; the unpainted colour means that none is selected.</summary>
public sealed record SelectedColorUpdatedSignal(bool IsUnpaintedColor);

/// <summary>The palette needs another number of rows.</summary>
public sealed record ColorSelectorSizeUpdatedSignal;

/// <summary>Darts took these colours off the palette, in this order.</summary>
public sealed record ColorChoicesRemovedSignal(IReadOnlyList<Color> RemovedColors);

/// <summary>The palette has no decoy left.</summary>
public sealed record NoWrongColorChoiceDetectedSignal;
