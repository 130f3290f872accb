using Tambrel.Engine.Drawing;

namespace Tambrel.Gameplay.Flag;

/// <summary>One entry of the undo stack: a segment and the colour that it had before it was painted.</summary>
public readonly record struct PaintCommand(int FlagSegmentId, Color OldColor);
