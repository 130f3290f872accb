using Tambrel.Common.Events;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>A list of offers, as analytics knows it.</summary>
public sealed record ItemList(string Id, string Name)
{
    public static readonly ItemList Currencies = new("currency_shop", "Currency shop");
    public static readonly ItemList Boosters = new("booster_shop", "Booster shop");
    public static readonly ItemList Skins = new("skin_shop", "Skin shop");

    public ViewItemListSignal Viewed() => new(Id, Name);
}

/// <summary>One offer of a list, as analytics knows it.</summary>
public sealed record ListedItem(ItemList List, string Id, string Name)
{
    public ViewItemSignal Viewed() => new(Id, Name, Currency: "", Value: "");

    public SelectItemSignal Selected() => new(List.Id, List.Name, Id, Name);
}
