/*
 * Gathers the running totals of coins, gems and purchases, two ownership flags and the purchases
 * still awaiting an answer, so that they are stored as one record. UserData reads and raises the
 * totals through each field's Value, which checks the hash on reading and renews it on writing.
 */
using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures.UserData;

/// <summary>Where coins and gems came from and went. Fields, because a guarded value must be changed in place.</summary>
internal sealed class PurchaseProgressData : IStoredRecord
{
    /// <summary>
    /// No fallback is passed here or below, so a total that fails its check restarts at 0 and a
    /// flag at false.
    /// </summary>
    public HashValidatedValue<int> RealMoneyPurchaseCount = new(0);
    public HashValidatedValue<int> IapFreeRedeemCount = new(0);
    public HashValidatedValue<long> FreeCoins = new(0);
    public HashValidatedValue<long> PremiumCoins = new(0);
    public HashValidatedValue<long> SpentCoins = new(0);
    public HashValidatedValue<int> CoinPurchaseCount = new(0);
    public HashValidatedValue<long> FreeGems = new(0);
    public HashValidatedValue<long> PremiumGems = new(0);
    public HashValidatedValue<long> SpentGems = new(0);
    public HashValidatedValue<int> GemPurchaseCount = new(0);
    public HashValidatedValue<bool> HasPurchasedAdRemover = new(false);
    public HashValidatedValue<bool> HasPurchasedStarterPack = new(false);
    public List<UnansweredPurchase> UnansweredVirtualPurchases = [];

    public void VisitFields(IFieldVisitor visitor)
    {
        // Each field goes by reference so that loading can replace it; with a copy, the loaded
        // value would be lost.
        visitor.Field("realMoneyPurchaseCount", ref RealMoneyPurchaseCount);
        visitor.Field("iapFreeRedeemCount", ref IapFreeRedeemCount);
        visitor.Field("freeCoins", ref FreeCoins);
        visitor.Field("premiumCoins", ref PremiumCoins);
        visitor.Field("spentCoins", ref SpentCoins);
        visitor.Field("coinPurchaseCount", ref CoinPurchaseCount);
        visitor.Field("freeGems", ref FreeGems);
        visitor.Field("premiumGems", ref PremiumGems);
        visitor.Field("spentGems", ref SpentGems);
        visitor.Field("gemPurchaseCount", ref GemPurchaseCount);
        visitor.Field("hasPurchasedAdRemover", ref HasPurchasedAdRemover);
        visitor.Field("hasPurchasedStarterPack", ref HasPurchasedStarterPack);
        visitor.List("unansweredVirtualPurchases", ref UnansweredVirtualPurchases);
    }
}
