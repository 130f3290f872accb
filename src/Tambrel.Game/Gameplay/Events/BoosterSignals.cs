namespace Tambrel.Gameplay.Events;

/// <summary>Either booster is being used.</summary>
public sealed record BoosterRequestedSignal;

/// <summary>Throws darts at the palette's decoys.</summary>
public sealed record DartsBoosterRequestedSignal;

/// <summary>Paints one segment right.</summary>
public sealed record CorrectPaintBoosterRequestedSignal;

/// <summary>Tells the player that the booster found nothing left to fix.</summary>
public sealed record CorrectlyPaintedFlagMessageModalRequestedSignal;
