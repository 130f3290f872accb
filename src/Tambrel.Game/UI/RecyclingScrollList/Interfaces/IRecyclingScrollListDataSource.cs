namespace Tambrel.UI.Recycling;

/// <summary>The items of a recycling list.</summary>
public interface IRecyclingScrollListDataSource
{
    int GetItemCount();

    /// <summary>Fills a cell, which may still show another item.</summary>
    void SetCell(ICell cell, int index);
}
