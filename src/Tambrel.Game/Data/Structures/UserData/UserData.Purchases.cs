namespace Tambrel.Data.Structures.UserData;

public sealed partial class UserData
{
    /// <summary>Oldest first.</summary>
    public IReadOnlyList<UnansweredPurchase> GetUnansweredPurchases() => _purchases.UnansweredVirtualPurchases;

    public void AddUnansweredPurchase(UnansweredPurchase purchase) => _purchases.UnansweredVirtualPurchases.Add(purchase);

    /// <summary>Answers false if it was not there: taken into account already, or the record has been replaced since.</summary>
    public bool RemoveUnansweredPurchase(UnansweredPurchase purchase) =>
        _purchases.UnansweredVirtualPurchases.Remove(purchase);
}
