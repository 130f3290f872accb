using Tambrel.Common.Events;
using Tambrel.UI.UIModal.Shop;

namespace Tambrel.Testing;

public sealed partial class GameDriver
{
    public Balances SavedBalances => Balances.Of(Data);

    public Balances FetchRemoteBalances()
    {
        var amounts = Finish(Services.Economy.GetBalancesAsync()).ToDictionary(one => one.CurrencyId, one => one.Amount);
        return new(amounts["COINS"], amounts["GEMS"], amounts["DARTS_BOOSTERS"], amounts["CORRECT_PAINT_BOOSTERS"]);
    }

    /// <summary>Fails unless the save and the service both hold these balances.</summary>
    public void AssertBalances(Balances expected)
    {
        var (saved, remote) = (SavedBalances, FetchRemoteBalances());
        if (saved != expected || remote != expected)
            throw new InvalidOperationException($"Expected {expected}, but the save has {saved} and the service {remote}.");
    }

    /// <summary>Opens the shop over the current screen and waits until it has come to rest.</summary>
    public void OpenShop()
    {
        Bus.Fire(new ShowShopModalRequestedSignal());
        Wait(1);
    }

    public SkinShopItem SkinTile(int skinId) => All<SkinShopItem>().Single(tile => tile.SkinId == skinId);
}
