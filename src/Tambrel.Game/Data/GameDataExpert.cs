using Tambrel.Audio;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Data.Structures.UserData;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Haptics;
using Tambrel.Utils;

namespace Tambrel.Data;

/// <summary>The one door to the player's data: it owns the save, applies the game's rules and decides when to write.</summary>
public sealed partial class GameDataExpert(
    GameDataExpert.Settings settings,
    SignalBus signalBus,
    TimeUtils timeUtils,
    PreferencesPersistence preferences,
    LocalPersistence localPersistence,
    SaveWriter saveWriter,
    RemotePersistence remotePersistence,
    UserDataFactory userDataFactory,
    AssetLoader assetLoader,
    SoundManager soundManager,
    Stage stage,
    IHaptics haptics) : IInitializable, IDisposable
{
    private Subscriptions? _subscriptions;
    private UserData? _userData;
    private PurchaseReceiptData? _purchaseReceiptData;

    public bool AnalyticsIsEnabled { get; set; }

    private UserData User => _userData ?? throw NotLoaded();

    private PurchaseReceiptData Receipts => _purchaseReceiptData ?? throw NotLoaded();

    public void Initialize()
    {
        AnalyticsIsEnabled = false;
        stage.Platform.KeepScreenAwake(true);
        _subscriptions = signalBus.Listen()
            .To<ToNextClassicLevelRequestedSignal>(HandleRequestToNextClassicLevel)
            .To<ClassicLevelStartSignal>(TryIncreasePlaySessionCount)
            .To<ClassicLevelCompletionDetectedSignal>(TrySaveCurrentClassicLevelAsCompletedLevel)
            .To<ReviewRequestAcceptedSignal>(SaveHasRatedApp)
            .To<UpdateCurrenciesFromRemoteDataRequestedSignal>(SetCurrencyCounts);
    }

    public void Dispose() => _subscriptions?.Dispose();

    public void EnableAnalytics() => AnalyticsIsEnabled = true;

    public bool IsUserDataLoaded() => _userData != null;

    public bool IsInitialDataLoaded() =>
        _userData != null && _purchaseReceiptData != null && assetLoader.ClassicChapterCollectionAsset != null;

    /// <summary>Call once the player's id is known: the files are encrypted under it.</summary>
    public void LoadLocalData()
    {
        // The erasure wrote the fresh records under the old player's id, which would make them look damaged to the new one.
        if (_wasErased)
            saveWriter.Write(WriteReplacedRecords);

        LoadLocalUserData(shouldUpdateCurrencyDisplays: true);
        if (!_wasErased)
            _purchaseReceiptData = LoadLocalPurchaseReceiptData(besideSave: !User.IsStandIn);
        _wasErased = false;
    }

    public void LoadLocalUserData(bool shouldUpdateCurrencyDisplays)
    {
        if (_userData == null)
        {
            // Only a save made here, because none could be read, stands in for the account's own. A fresh one read from
            // disk is the erasure's, left beside the lost account's token by a kill, and must not win that account back.
            _userData = localPersistence.LoadLocalUserData();
            if (_userData == null)
            {
                _userData = userDataFactory.Create();
                User.IsStandIn = true;
                MarkSaveAsProvisional();
            }
        }

        SelectLocale(User.GetSelectedLocaleCode());
        UpdateSettingsFunctionality();
        if (shouldUpdateCurrencyDisplays)
            signalBus.Fire<CurrencyDisplayUpdateRequestedSignal>();
        if (!User.HasInitiallyUpdatedFreeCurrencies)
            CountStartingBalancesAsFree();
    }

    /// <param name="onFailure">Runs when the chapters are missing or damaged, after the error was reported.</param>
    public void LoadClassicChapterCollectionAsset(Action? onFailure = null) =>
        assetLoader.LoadClassicChapterCollectionAsset(onFailure);

    public void LoadCurrentLevelFlagAsset(string flagId) => assetLoader.LoadCurrentLevelFlagAsset(flagId);

    public void LoadCurrentClassicFlagAsset() => LoadCurrentLevelFlagAsset(GetCurrentClassicLevelFlagId());

    /// <summary>Whether a level was left because its flag is missing or damaged, since the last call.</summary>
    public bool TakeUntoldContentDamage() => assetLoader.TakeUntoldDamage();

    public void LoadLevelSelectFlagAsset(string flagId) => assetLoader.LoadLevelSelectFlagAsset(flagId);

    public void LockFlagAsset(string flagId) => assetLoader.LockFlagAsset(flagId);

    public void TryUnlockFlagAsset(string? flagId)
    {
        if (flagId != null)
            assetLoader.TryUnlockFlagAsset(flagId);
    }

    /// <summary>Marks the save for the cloud and writes it. If the disk refuses, the change waits in memory.</summary>
    public void SaveLocalUserData()
    {
        User.HasPendingRemotePersistence = true;
        saveWriter.Write(WriteUserData);
    }

    private static InvalidOperationException NotLoaded() => new("The player's data are not loaded yet.");

    /// <param name="besideSave">
    /// Whether the save is the player's own. Otherwise the cloud's copy of both records comes with the save's.
    /// </param>
    private PurchaseReceiptData LoadLocalPurchaseReceiptData(bool besideSave)
    {
        if (localPersistence.LoadLocalPurchaseReceiptData() is { } receipts)
            return receipts;

        // The cloud's copy is taken in at the next session test, which the cloud saves wait for.
        return new() { IsStandIn = besideSave };
    }

    private void WriteUserData() => localPersistence.SaveLocalUserData(User);

    private void WriteReceipts() => localPersistence.SaveLocalPurchaseReceiptData(Receipts);
}
