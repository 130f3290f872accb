using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.UI.UIModal.Shop;

namespace Tambrel.Testing;

/// <summary>The four balances, as one value to compare.</summary>
public sealed record Balances(long Coins, long Gems, long Darts = 3, long Paints = 3)
{
    public static Balances Of(GameDataExpert data) => new(
        data.GetCurrencyCount(CurrencyTypes.Coins), data.GetCurrencyCount(CurrencyTypes.Gems),
        data.GetDartsBoosterCount(), data.GetCorrectPaintBoosterCount());
}

public sealed partial class GameDriver
{
    public Balances SavedBalances => Balances.Of(Data);

    public Balances FetchRemoteBalances()
    {
        var amounts = Finish(Services.Economy.GetBalancesAsync()).ToDictionary(one => one.CurrencyId, one => one.Amount);
        return new(amounts["COINS"], amounts["GEMS"], amounts["DARTS_BOOSTERS"], amounts["CORRECT_PAINT_BOOSTERS"]);
    }

    /// <summary>Opens the shop over the current screen and waits until it has come to rest.</summary>
    public void OpenShop()
    {
        Bus.Fire(new ShowShopModalRequestedSignal());
        Wait(1);
    }

    /// <summary>Presses each widget in turn, letting the dialogs come to rest in between.</summary>
    public void PressEach(params string[] names)
    {
        foreach (var name in names)
        {
            Press(name);
            Wait(1);
        }
    }

    public SkinShopItem SkinTile(int skinId) => All<SkinShopItem>().Single(tile => tile.SkinId == skinId);
}
