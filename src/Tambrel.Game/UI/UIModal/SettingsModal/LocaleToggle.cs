/*
 * Shows one language as a pooled toggle. The Factory takes an instance from the pool and OnSpawned
 * binds it to its data and group; from then on, switching it on lights the flag, announces its
 * sprite and saves the first locale code. Dispose undoes the binding and hands the instance back.
 * Construct must come before OnSpawned, which already reads the settings.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIModal.SettingsModal;

/// <summary>One language of the grid. Switching it on selects and saves that language.</summary>
public sealed class LocaleToggle : Node, IPoolable, IDisposable
{
    private Settings _settings = null!;
    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    /// <summary>
    /// Cleared by OnDespawned, after which Dispose skips the return to the pool.
    /// </summary>
    private IMemoryPool? _memoryPool;
    private LocaleToggleData _data = null!;

    public required Toggle Toggle { get; init; }

    public required Image FlagImage { get; init; }

    public required Label NameText { get; init; }

    public void Construct(Settings settings, SignalBus signalBus, GameDataExpert gameDataExpert) =>
        (_settings, _signalBus, _gameDataExpert) = (settings, signalBus, gameDataExpert);

    public void OnDespawned() => _memoryPool = null;

    public void OnSpawned(LocaleToggleData data, ToggleGroup group, IMemoryPool pool)
    {
        (_data, _memoryPool) = (data, pool);
        // The first code serves as name suffix, label locale and saved value, so a language needs
        // at least one code.
        Toggle.Name = $"Locale_{data.LocaleCodes[0]}";
        Toggle.Group = group;
        FlagImage.Sprite = data.Sprite;
        (NameText.Text, NameText.Locale) = (data.OwnName, data.LocaleCodes[0]);
        SetToggledOffVisuals();
        Toggle.ValueChanged += HandleOnValueChanged;
    }

    public void Dispose()
    {
        // The handler is still attached while IsOn goes false, so a lit flag is dimmed again. It
        // is then detached, because OnSpawned adds it anew and a reused toggle would otherwise
        // save twice per change.
        Toggle.Group = null;
        Toggle.IsOn = false;
        Toggle.ValueChanged -= HandleOnValueChanged;
        _memoryPool?.Despawn(this);
    }

    public void ToggleOn() => Toggle.IsOn = true;

    public void SetToggledOffVisuals() => FlagImage.Color = _settings.ToggledOffColor;

    private void HandleOnValueChanged(bool isOn)
    {
        if (!isOn)
        {
            SetToggledOffVisuals();
            return;
        }

        // Saving comes last: the language changes even when the save cannot be written, and the flags must follow it.
        FlagImage.Color = Color.White;
        _signalBus.Fire(new SelectedLocaleFlagSpriteUpdatedSignal(_data.Sprite));
        _gameDataExpert.SaveSelectedLocaleCode(_data.LocaleCodes[0]);
    }

    /// <summary>How a language looks while it is not the selected one.</summary>
    public sealed record Settings
    {
        public Color ToggledOffColor { get; init; } = Color.White.WithAlpha(0.7f);
    }

    /// <summary>Spawns the toggles of the language grid.</summary>
    public sealed class Factory(Pool<LocaleToggle> pool)
    {
        public LocaleToggle Create(LocaleToggleData data, ToggleGroup group)
        {
            var toggle = pool.Take();
            toggle.OnSpawned(data, group, pool);
            return toggle;
        }
    }
}
