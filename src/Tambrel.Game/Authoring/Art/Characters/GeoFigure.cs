namespace Tambrel.Authoring.Art.Characters;

/// <summary>Geo on the stage.</summary>
public sealed class GeoFigure() : Figure(Rig.Geo);
