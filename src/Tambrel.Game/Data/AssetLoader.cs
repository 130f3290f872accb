using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Storage;

namespace Tambrel.Data;

/// <summary>Loads the chapters and the flags, keeps a few flags at hand, and publishes what it loaded as signals.</summary>
public sealed class AssetLoader(AssetLoader.Settings settings, SignalBus signalBus, Stage stage)
{
    private readonly ContentReader _content = new(stage.Platform.ContentFolder);
    private readonly Dictionary<string, AssetHandle<FlagAsset>> _loadedFlagAssetHandleDict = [];
    private readonly HashSet<string> _lockedFlagAssetIds = [];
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
        {
            UpdateClassicChapterCollectionAsset(loaded);
            return;
        }

        // The chapters stay loaded for the whole run, so their handle is never released.
        LoadAssetWithCallback(label, _content.ReadChapters, handle =>
        {
            if (HasLoaded(handle, onFailure))
                UpdateClassicChapterCollectionAsset(handle.Result!);
        });
    }

    /// <summary>
    /// A level cannot be played without its flag, so a failure leads back to the level select, which tells why.
    /// </summary>
    public void LoadCurrentLevelFlagAsset(string flagId)
    {
        var askingScene = stage.Scenes.Current;
        LoadFlagAsset(flagId, PublishUnlessLeft, LeaveForTheLevelSelect);

        void PublishUnlessLeft(AssetHandle<FlagAsset> handle)
        {
            if (stage.Scenes.Current == askingScene)
                UpdateCurrentFlagAsset(handle);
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
        if (_loadedFlagAssetHandleDict.ContainsKey(flagId))
            _lockedFlagAssetIds.Add(flagId);
    }

    public void TryUnlockFlagAsset(string flagId) => _lockedFlagAssetIds.Remove(flagId);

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

    private void UpdateCurrentFlagAsset(AssetHandle<FlagAsset> handle)
    {
        CurrentLevelFlagAsset = handle.Result;
        signalBus.Fire(new CurrentFlagUpdatedSignal(handle.Result!));
    }

    private void FireLevelSelectFlagLoadedSignal(AssetHandle<FlagAsset> handle) =>
        signalBus.Fire(new LevelSelectFlagLoadedSignal(handle.Result!));

    private void LoadFlagAsset(string flagId, Action<AssetHandle<FlagAsset>> callback, Action? onFailure)
    {
        if (_loadedFlagAssetHandleDict.TryGetValue(flagId, out var cached))
            callback(cached);
        else
            LoadAssetWithCallback(flagId, _content.ReadFlag, handle =>
            {
                if (HasLoaded(handle, onFailure))
                    AddLoadedFlagAssetHandle(flagId, handle, callback);
            });
    }

    private void AddLoadedFlagAssetHandle(string flagId, AssetHandle<FlagAsset> handle, Action<AssetHandle<FlagAsset>> extraCallback)
    {
        // Of two loads of one flag that were under way together, the first stays cached; the second serves its caller.
        if (_loadedFlagAssetHandleDict.ContainsKey(flagId))
        {
            extraCallback(handle);
            handle.Release();
            return;
        }

        if (_loadedFlagAssetHandleDict.Count >= settings.MaxLoadedFlagAssets)
        {
            var evictable = _loadedFlagAssetHandleDict
                .Where(cached => !_lockedFlagAssetIds.Contains(cached.Key) && cached.Key != CurrentLevelFlagAssetId)
                .ToList();

            // The store disposes of an evicted flag. None is in sight: the level select locks those it shows, and the
            // level played has the current one.
            foreach (var (id, cached) in evictable)
            {
                cached.Release();
                _loadedFlagAssetHandleDict.Remove(id);
            }
        }

        _loadedFlagAssetHandleDict.Add(flagId, handle);
        extraCallback(handle);
    }

    /// <summary>Asks the store for an asset, and calls back before returning when it is loaded already.</summary>
    private AssetHandle<T> LoadAssetWithCallback<T>(string key, Func<string, T> read, Action<AssetHandle<T>> callback)
        where T : class
    {
        var handle = stage.Assets.Load(key, read);
        handle.WhenDone(callback);
        return handle;
    }

    // A failed load is reported and forgotten, so that the next asks again.
    private bool HasLoaded<T>(AssetHandle<T> handle, Action? onFailure) where T : class
    {
        if (handle.Error == null)
            return true;

        signalBus.ReportError($"The asset \"{handle.Key}\" could not be loaded.", handle.Error);
        handle.Release();
        onFailure?.Invoke();
        return false;
    }

    /// <summary>Where the chapters are found, and how many flags are kept.</summary>
    public sealed record Settings
    {
        public string ClassicChapterCollectionLabel { get; init; } = ContentReader.ClassicChaptersLabel;

        /// <summary>At this many flags, loading another first drops all that are neither locked nor being played.</summary>
        public int MaxLoadedFlagAssets { get; init; } = 10;
    }
}
