using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;

namespace Tambrel.Data;

/// <summary>Loads the chapters and the flags, keeps a few flags at hand, and publishes what it loaded as signals.</summary>
public sealed class AssetLoader(AssetLoader.Settings settings, SignalBus signalBus, Stage stage)
{
    private readonly ContentReader _content = new(stage.Platform.ContentFolder);
    private readonly Dictionary<string, FlagAsset> _loadedFlagAssets = [];
    private readonly HashSet<string> _lockedFlagIds = [];
    private bool _hasUntoldDamage;

    public ClassicChapterCollectionAsset? ClassicChapterCollectionAsset { get; private set; }

    public FlagAsset? CurrentLevelFlagAsset { get; private set; }

    public string? CurrentLevelFlagAssetId => CurrentLevelFlagAsset?.FlagId;

    /// <summary>The position of each chapter's first level among all levels.</summary>
    public IReadOnlyList<int> LevelCountRequiredPerClassicChapter { get => Loaded(field); private set; } = [];

    public int ClassicLevelCountPerDifficulty { get => Loaded(field); private set; }

    public IReadOnlyList<ClassicChapterData> ClassicChapterDataCollection =>
        Loaded(ClassicChapterCollectionAsset)!.ClassicChapterDataCollection;

    public int GetClassicLevelCountInChapter(int chapterIndex) =>
        ClassicChapterDataCollection[chapterIndex].LevelDataCollection.Count;

    public void LoadClassicChapterCollectionAsset(Action? onFailure = null)
    {
        var label = settings.ClassicChapterCollectionLabel;
        if (ClassicChapterCollectionAsset is { } loaded)
            UpdateClassicChapterCollectionAsset(loaded);
        else
            LoadAssetWithCallback(label, _content.ReadChapters, UpdateClassicChapterCollectionAsset, onFailure).Forget();
    }

    /// <summary>
    /// A level cannot be played without its flag, so a failure leads back to the level select, which tells why.
    /// </summary>
    public void LoadCurrentLevelFlagAsset(string flagId)
    {
        var askingScene = stage.Scenes.Current;
        LoadFlagAsset(flagId, PublishUnlessLeft, LeaveForTheLevelSelect);

        void PublishUnlessLeft(FlagAsset flag)
        {
            if (stage.Scenes.Current == askingScene)
                UpdateCurrentFlagAsset(flag);
        }

        void LeaveForTheLevelSelect()
        {
            _hasUntoldDamage = true;
            signalBus.Fire<ToClassicLevelSelectMenuRequestedSignal>();
        }
    }

    /// <summary>Whether a level was left because its flag did not load, since the last call.</summary>
    public bool TakeUntoldDamage()
    {
        var hasUntoldDamage = _hasUntoldDamage;
        _hasUntoldDamage = false;
        return hasUntoldDamage;
    }

    public void LoadLevelSelectFlagAsset(string flagId)
    {
        if (flagId != "")
            LoadFlagAsset(flagId, FireLevelSelectFlagLoadedSignal, onFailure: null);
    }

    /// <summary>Keeps a loaded flag from being evicted.</summary>
    public void LockFlagAsset(string flagId)
    {
        if (_loadedFlagAssets.ContainsKey(flagId))
            _lockedFlagIds.Add(flagId);
    }

    public void TryUnlockFlagAsset(string flagId) => _lockedFlagIds.Remove(flagId);

    private T Loaded<T>(T value) =>
        ClassicChapterCollectionAsset != null ? value : throw new InvalidOperationException("The chapters are not loaded yet.");

    private void UpdateClassicChapterCollectionAsset(ClassicChapterCollectionAsset collection)
    {
        var firstPositions = new List<int>();
        var levelCount = 0;
        foreach (var chapter in collection.ClassicChapterDataCollection)
        {
            firstPositions.Add(levelCount);
            levelCount += chapter.LevelDataCollection.Count;
        }

        ClassicChapterCollectionAsset = collection;
        LevelCountRequiredPerClassicChapter = firstPositions;
        ClassicLevelCountPerDifficulty = levelCount;
        signalBus.Fire(new ClassicChapterCollectionUpdatedSignal(collection.ClassicChapterDataCollection));
    }

    private void UpdateCurrentFlagAsset(FlagAsset flag)
    {
        CurrentLevelFlagAsset = flag;
        signalBus.Fire(new CurrentFlagUpdatedSignal(flag));
    }

    private void FireLevelSelectFlagLoadedSignal(FlagAsset flag) => signalBus.Fire(new LevelSelectFlagLoadedSignal(flag));

    private void LoadFlagAsset(string flagId, Action<FlagAsset> onLoaded, Action? onFailure)
    {
        if (_loadedFlagAssets.TryGetValue(flagId, out var cached))
            onLoaded(cached);
        else
            LoadAssetWithCallback(flagId, _content.ReadFlag, flag => AddLoadedFlagAssetHandle(flagId, flag, onLoaded), onFailure)
                .Forget();
    }

    /// <summary>Of two loads of one flag that were under way together, the first is kept.</summary>
    private void AddLoadedFlagAssetHandle(string flagId, FlagAsset flag, Action<FlagAsset> extraCallback)
    {
        if (!_loadedFlagAssets.ContainsKey(flagId) && _loadedFlagAssets.Count >= settings.MaxLoadedFlagAssets)
        {
            foreach (var id in _loadedFlagAssets.Keys.Where(id => !_lockedFlagIds.Contains(id) && id != CurrentLevelFlagAssetId))
                _loadedFlagAssets.Remove(id);
        }

        _loadedFlagAssets.TryAdd(flagId, flag);
        extraCallback(_loadedFlagAssets[flagId]);
    }

    private async Task LoadAssetWithCallback<T>(string key, Func<string, T> read, Action<T> onLoaded, Action? onFailure)
    {
        // A scene asks for its assets as it opens, when a failure could not yet lead to another scene.
        await stage.NextFrame();

        T asset;
        try
        {
            asset = read(key);
        }
        catch (Exception error)
        {
            signalBus.ReportError($"The asset \"{key}\" could not be loaded.", error);
            onFailure?.Invoke();
            return;
        }

        onLoaded(asset);
    }

    /// <summary>Where the chapters are found, and how many flags are kept.</summary>
    public sealed record Settings
    {
        public string ClassicChapterCollectionLabel { get; init; } = ContentReader.ClassicChaptersLabel;

        /// <summary>At this many flags, loading another first drops all that are neither locked nor being played.</summary>
        public int MaxLoadedFlagAssets { get; init; } = 10;
    }
}
