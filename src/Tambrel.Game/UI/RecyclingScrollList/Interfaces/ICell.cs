namespace Tambrel.UI.Recycling;

/// <summary>Marks the part of a cell that a list's data source fills.</summary>
public interface ICell;
