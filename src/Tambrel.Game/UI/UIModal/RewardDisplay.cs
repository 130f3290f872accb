/*
 * Fills one reward tile and plays its part when the reward is collected or doubled. Setup shows a
 * currency with its count, while SetupColorChoiceSkin swaps that for one full picture. A reward
 * group, if set, can replace the currency's picture and choose the colour of the rays, looked up
 * by the current currency type. The rays stay hidden until TryShowBackgroundVFX is called, which
 * belongs after the setup, since applying a group's look hides them again.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Utils;
using static Tambrel.Data.Structures.RewardDisplayData;

namespace Tambrel.UI.UIModal;

/// <summary>One reward tile: a currency with its amount, or a palette skin.</summary>
public sealed class RewardDisplay : Node
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    private CurrencyTypes _currencyType;
    private long _currencyCount;
    /// <summary>
    /// Kept so that Setup can apply the group's look again after it has reset the picture for
    /// another currency.
    /// </summary>
    private RewardGroupDisplayData? _rewardGroupDisplayData;

    /// <summary>The rays behind the reward, tinted by how rare it is.</summary>
    public required Graphic BackgroundVFX { get; init; }

    /// <summary>Spans the height of its parent, less the padding that the tile gives it.</summary>
    public required Image CurrencyImage { get; init; }

    public required Label CurrencyCountText { get; init; }

    public required Image FullDisplayRewardImage { get; init; }

    public required Node CurrencyAndCountContainer { get; init; }

    /// <summary>
    /// Built on each read, so after DuplicateReward it carries the doubled count.
    /// </summary>
    private CurrencyData Reward => new(_currencyType, _currencyCount);

    /// <summary>
    /// Null while no group is set, and also when the group has no look for the current currency
    /// type.
    /// </summary>
    private RewardDisplayData? Look => _rewardGroupDisplayData?.TryGetRewardDisplayData(_currencyType);

    public void Construct(Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert) =>
        (_settings, _signalBus, _gameDataExpert) = (settings, signalBus, gameDataExpert);

    public void Setup(CurrencyTypes currencyType, long count, bool isPurchaseRewardPreview)
    {
        (_currencyType, _currencyCount) = (currencyType, count);
        CurrencyImage.Sprite = _gameDataExpert.GetCurrencySprite(currencyType);

        var padding = _settings.RewardImageVerticalPadding;
        var sitsLow = isPurchaseRewardPreview && currencyType != CurrencyTypes.AdRemover;
        // With a padding of 25, a low picture gets 50 above and 0 below, any other 25 and 25. Both
        // add up to 50, so the height is the same and the low one just sits 25 further down. The
        // ad remover has no count text and stays centred.
        var (top, bottom) = sitsLow ? (2 * padding, 0) : (padding, padding);
        CurrencyImage.OffsetMax = CurrencyImage.OffsetMax with { Y = -top };
        CurrencyImage.OffsetMin = CurrencyImage.OffsetMin with { Y = bottom };

        SetupCurrencyCountText(currencyType, count, isPurchaseRewardPreview);
        UpdateDisplayType(hasCurrencyAndCount: true);
        // Must follow the sprite and the currency type set above: the look is found by that type
        // and overrides that sprite.
        if (_rewardGroupDisplayData != null)
            SetupRewardDisplayData(_rewardGroupDisplayData);
    }

    /// <summary>
    /// The ad remover shows no count. A preview shows the bare grouped number, a reward being given
    /// shows a plus, as in "+50".
    /// </summary>
    public void SetupCurrencyCountText(CurrencyTypes currencyType, long count, bool isPurchaseRewardPreview) =>
        CurrencyCountText.Text = currencyType == CurrencyTypes.AdRemover ? ""
            : isPurchaseRewardPreview ? NumberUtils.GetSpaceThousandSeparatedNumber(count)
            : $"+{count}";

    public void UpdateDisplayType(bool hasCurrencyAndCount) =>
        (CurrencyAndCountContainer.Active, FullDisplayRewardImage.Active) = (hasCurrencyAndCount, !hasCurrencyAndCount);

    /// <summary>
    /// Stores the group before reading Look, which depends on it. Without a look for this currency,
    /// the picture and the rays are left as they are.
    /// </summary>
    public void SetupRewardDisplayData(RewardGroupDisplayData group)
    {
        _rewardGroupDisplayData = group;
        if (Look is not { } look)
            return;

        CurrencyImage.Sprite = look.RewardSprite;
        BackgroundVFX.Active = false;
    }

    /// <summary>
    /// Sets the type to ColorChoiceSkin so that TryShowBackgroundVFX later finds the group's look
    /// for skins. The picture comes from the skin itself, not from the group.
    /// </summary>
    public void SetupColorChoiceSkin(ColorChoiceSkinData skin, RewardGroupDisplayData group)
    {
        CurrencyCountText.Text = "";
        _currencyType = CurrencyTypes.ColorChoiceSkin;
        UpdateDisplayType(hasCurrencyAndCount: false);
        FullDisplayRewardImage.Sprite = skin.ShopItemColoredSprite;
        _rewardGroupDisplayData = group;
    }

    public void TryShowBackgroundVFX()
    {
        if (Look is not { } look)
            return;

        // A null colour hides the rays and leaves their old tint in place.
        var color = _settings.GetBackgroundVFXColor(look.BackgroundVFX);
        BackgroundVFX.Color = color ?? BackgroundVFX.Color;
        BackgroundVFX.Active = color != null;
    }

    /// <summary>
    /// Sends the tile's world position along with the reward.
    /// </summary>
    public void RequestCurrencyDisplayUpdateWithAttraction() =>
        _signalBus.Fire(new CurrencyDisplayUpdateWithAttractionRequestedSignal(Reward, WorldPosition));

    /// <summary>
    /// The order matters: the present count is credited first and doubled afterwards. A tile of 50
    /// credits 50 and then shows "+100"; doubling first would credit 100.
    /// </summary>
    public void DuplicateReward()
    {
        _gameDataExpert.IncreaseCurrencyCountFromFreeReward(Reward);
        _currencyCount *= 2;
        SetupCurrencyCountText(_currencyType, _currencyCount, isPurchaseRewardPreview: false);
    }

    protected override void OnCreate() => BackgroundVFX.Active = false;

    /// <summary>
    /// Forgets the group, or a later Setup on this tile would apply the old look again.
    /// </summary>
    protected override void OnDestroy() => _rewardGroupDisplayData = null;

    /// <summary>The padding of a reward's picture, and the colours of its rays.</summary>
    public sealed class Settings
    {
        public float RewardImageVerticalPadding { get; init; } = 25;

        /// <summary>
        /// The last component is the opacity: 0.2 for white and blue, about 0.75 for purple, 0.87
        /// for orange and 1 for gold.
        /// </summary>
        public Color WhiteBackgroundVFXColor { get; init; } = new(1, 1, 1, 0.2f);

        /// <summary>
        /// Byte values are scaled to the range 0 to 1, so 121 becomes about 0.47. The "f" keeps the
        /// division from being an integer one, which would give 0.
        /// </summary>
        public Color BlueBackgroundVFXColor { get; init; } = new(121 / 255f, 254 / 255f, 1, 0.2f);

        public Color PurpleBackgroundVFXColor { get; init; } = new(184 / 255f, 112 / 255f, 1, 192 / 255f);

        public Color OrangeBackgroundVFXColor { get; init; } = new(1, 77 / 255f, 0, 223 / 255f);

        public Color GoldBackgroundVFXColor { get; init; } = new(1, 189 / 255f, 0, 1);

        /// <summary>
        /// Null stands for no rays, and a type without an arm here gets it too.
        /// </summary>
        internal Color? GetBackgroundVFXColor(BackgroundVFXTypes type) => type switch
        {
            BackgroundVFXTypes.White => WhiteBackgroundVFXColor,
            BackgroundVFXTypes.Blue => BlueBackgroundVFXColor,
            BackgroundVFXTypes.Purple => PurpleBackgroundVFXColor,
            BackgroundVFXTypes.Orange => OrangeBackgroundVFXColor,
            BackgroundVFXTypes.Gold => GoldBackgroundVFXColor,
            _ => null,
        };
    }
}
