using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Economy;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Extension;

namespace Tambrel.UI.UIModal.Shop;

/// <summary>The shop's currency tab: where gems come from, and coin packs for gems.</summary>
public sealed class CurrencyShopManager : Node
{
    /// <summary>How far below the top of the view a section's marker comes to rest.</summary>
    public const float ScrollTargetMargin = 100;

    private SignalBus _signalBus = null!;
    private EconomyManager _economyManager = null!;
    private CurrencyTypes? _pendingScrollTargetCurrency;

    public required IReadOnlyList<CoinShopItem> CoinShopItems { get; init; }

    public required ScrollView ShopItemScrollView { get; init; }

    public required GridLayout ShopItemGridLayout { get; init; }

    public required Node CoinShopItemScrollTargetRect { get; init; }

    /// <summary>Marks the top of the tab, which tells how gems are earned: where a player short of gems is taken.</summary>
    public required Node GemsScrollTargetRect { get; init; }

    public void Construct(SignalBus signalBus, EconomyManager economyManager) =>
        (_signalBus, _economyManager) = (signalBus, economyManager);

    protected override void OnCreate()
    {
        Own(_signalBus.Listen().To<ScrollToShopCurrencyRequestedSignal>(UpdatePendingScrollToCurrency));
        foreach (var (number, tile) in CoinShopItems.Index())
            SetupRewardDisplayData(tile, CoinShopItem.GetRewardId(number));
    }

    protected override void OnShown()
    {
        var packs = _economyManager.GetCoinShopItemDataCollection();
        foreach (var (number, tile) in CoinShopItems.Index())
            tile.Setup(packs[number], number);

        StartRoutine(ResizeShopItemGridHeightAsync());
        ScrollToPendingScrollTarget();
    }

    protected override void OnHidden() => _pendingScrollTargetCurrency = null;

    private static void SetupRewardDisplayData(Node tile, string rewardId) =>
        tile.Find<ShopItemRewardDisplayUpdater>()!.SetupRewardDisplayData(rewardId);

    private void UpdatePendingScrollToCurrency(ScrollToShopCurrencyRequestedSignal signal)
    {
        _pendingScrollTargetCurrency = signal.PendingScrollTargetCurrency;
        if (IsShown)
            ScrollToPendingScrollTarget();
    }

    private void ScrollToPendingScrollTarget()
    {
        var target = _pendingScrollTargetCurrency switch
        {
            CurrencyTypes.Coins when CoinShopItems[0].IsShown => CoinShopItemScrollTargetRect,
            CurrencyTypes.Gems => GemsScrollTargetRect,
            _ => null,
        };
        if (target != null)
            ScrollTo(target);
        _pendingScrollTargetCurrency = null;
    }

    private void ScrollTo(Node target)
    {
        // A fling or a wheel still under way would otherwise carry the section straight out of view again.
        ShopItemScrollView.StopMovement();
        UpdateLayout();
        var grid = ShopItemGridLayout.Owner;
        var distance = ShopItemScrollView.ToLocal(grid.WorldPosition) - ShopItemScrollView.ToLocal(target.WorldPosition);
        grid.AnchoredPosition = distance - new Vector2(0, ScrollTargetMargin);
    }

    private IEnumerable<Wait> ResizeShopItemGridHeightAsync()
    {
        if (ShopItemScrollView.Size.Y == 0)
            yield return Wait.NextFrame;

        UpdateLayout();
        ShopItemGridLayout.ResizeCellContainerHeight(ShopItemScrollView);
    }
}
