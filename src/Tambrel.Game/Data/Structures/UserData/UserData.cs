/*
 * Holds the state of the player's save and lists which of it is stored. The field initializers
 * describe a new player, and a stored record is read into an instance made the same way, so they
 * run before loading too. VisitFields hands each stored field to a visitor by reference under a
 * fixed key, which lets a visitor replace the values as well as read them. The other parts of the
 * class work on these same fields and add the recovery marks, which are listed here as well.
 */
using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures.UserData;

/// <summary>The player's save: progress, balances, counters, settings and profile.</summary>
/// <param name="localeCode">The locale in use when the record is made.</param>
/// <param name="random">Draws the A/B group.</param>
public sealed partial class UserData(string localeCode, Random random) : IMirroredRecord
{
    public const int CurrentSaveFileVersion = 0;
    /// <summary>
    /// Raising this makes HasPendingLegalCompliance true again for players whose save holds the
    /// lower number.
    /// </summary>
    public const int CurrentLegalDocumentVersion = 2;
    /// <summary>
    /// Must stay below CurrentLegalDocumentVersion, or a new player would never be seen as having
    /// consent pending.
    /// </summary>
    public const int InvalidLegalDocumentVersion = -1;
    public const int InvalidPlaySessionCount = -1;

    /// <summary>The key of the session that owns the account, which the session test reads even from a damaged copy.</summary>
    public const string SessionIdKey = "sessionId";

    private bool _hasPendingRemotePersistence;
    private CurrencyProgressData _currencies = new();
    private ClassicProgressData _classic = new();
    private DailyFlagProgressData _dailyFlag = new();
    private PurchaseProgressData _purchases = new();
    private SettingsData _settings = new();
    private int _saveFileVersion = CurrentSaveFileVersion;
    private string _firstGameVersion = AppInfo.Version;
    private int _latestLegalComplianceVersion = InvalidLegalDocumentVersion;
    private string _sessionId = Guid.NewGuid().ToString();
    /// <summary>
    /// Next(2) gives 0 or 1, so the groups are equally likely. The draw is stored under "ab", so
    /// that a loaded save can bring its own group back in place of the fresh draw.
    /// </summary>
    private string _ab = random.Next(2) == 0 ? "a" : "b";
    private string? _email;
    /// <summary>
    /// "en_US" and "en-US" both become "en", a plain "en" stays as it is, and "zh_Hant" is kept
    /// whole.
    /// </summary>
    private string _selectedLocaleCode = WithoutRegion(localeCode);
    private bool _hasCompletedClassicTutorial;
    private bool _hasCompletedDailyFlagTutorial;
    private int _playSessionCount;
    private int _lastRateRequestPlaySessionCount = InvalidPlaySessionCount;
    private bool _hasRatedApp;
    private bool _hasPendingAppRating;
    private int _socialSharingCount;
    private HashValidatedValue<int> _selectedColorChoiceSkinId = new(0);
    /// <summary>
    /// Left out of VisitFields on purpose of its use: it has to start false in each instance for
    /// the play session to be counted.
    /// </summary>
    private bool _playSessionCountWasIncreased;

    public bool HasPendingRemotePersistence
    {
        get => _hasPendingRemotePersistence;
        set => _hasPendingRemotePersistence = value;
    }

    /// <summary>
    /// A field that is missing from this list is not stored, whichever part of the class declares
    /// it. The keys are the names that existing saves use, so renaming one cuts it off from the
    /// values already stored under it.
    /// </summary>
    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.Field("hasPendingRemotePersistence", ref _hasPendingRemotePersistence);
        visitor.Field("currencyProgressData", ref _currencies);
        visitor.Field("classicProgressData", ref _classic);
        visitor.Field("dailyFlagProgressData", ref _dailyFlag);
        visitor.Field("purchaseProgressData", ref _purchases);
        visitor.Field("settingsData", ref _settings);
        visitor.Field("saveFileVersion", ref _saveFileVersion);
        visitor.Field("firstGameVersion", ref _firstGameVersion);
        visitor.Field("latestLegalComplianceVersion", ref _latestLegalComplianceVersion);
        // Uses the shared constant because the session test looks for the same key on its own.
        visitor.Field(SessionIdKey, ref _sessionId);
        visitor.Field("ab", ref _ab);
        visitor.Field("email", ref _email);
        visitor.Field("selectedLocaleCode", ref _selectedLocaleCode);
        visitor.Field("hasCompletedClassicTutorial", ref _hasCompletedClassicTutorial);
        visitor.Field("hasCompletedDailyFlagTutorial", ref _hasCompletedDailyFlagTutorial);
        visitor.Field("playSessionCount", ref _playSessionCount);
        visitor.Field("lastRateRequestPlaySessionCount", ref _lastRateRequestPlaySessionCount);
        visitor.Field("hasRatedApp", ref _hasRatedApp);
        visitor.Field("hasPendingAppRating", ref _hasPendingAppRating);
        visitor.Field("socialSharingCount", ref _socialSharingCount);
        visitor.Field("selectedColorChoiceSkinId", ref _selectedColorChoiceSkinId);
        visitor.Field("isStandIn", ref _isStandIn);
        visitor.Field("balancesOutrankRemote", ref _balancesOutrankRemote);
        visitor.Field("cloudSaveDate", ref _cloudSaveDate);
        visitor.Field("untoldRestoreDate", ref _untoldRestoreDate);
    }

    // Chinese keeps its suffix, which names the script and not a region.
    private static string WithoutRegion(string code) =>
        code.StartsWith("zh", StringComparison.Ordinal) ? code : code.Split('_', '-')[0];
}
