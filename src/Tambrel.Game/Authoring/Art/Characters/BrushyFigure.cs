namespace Tambrel.Authoring.Art.Characters;

/// <summary>Brushy on the stage.</summary>
public sealed class BrushyFigure() : Figure(Rig.Brushy);
