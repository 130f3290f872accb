namespace Tambrel.Engine.Widgets;

/// <summary>A switch that a press turns over; in a group, one choice among several.</summary>
public class Toggle : Pressable
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Toggles.Remove(this);
            field = value;
            value?.Toggles.Add(this);
            if (_isOn)
                value?.SwitchOffAllBut(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    /// <summary>Tells the listeners the present state, as if it had just changed.</summary>
    public void RaiseValueChanged() => ValueChanged?.Invoke(_isOn);

    /// <summary>Changes the state whatever the group allows.</summary>
    internal void Force(bool isOn, bool notify)
    {
        if (!Change(ref _isOn, isOn))
            return;

        if (isOn)
            Group?.SwitchOffAllBut(this, notify);
        UpdateLook();
        if (notify)
            ValueChanged?.Invoke(isOn);
    }

    protected override void OnClick() => IsOn = !IsOn;

    protected override void OnDestroy() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (isOn || Group is not { AllowSwitchOff: false })
            Force(isOn, notify);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether the toggle that is on can be turned off without another being turned on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Toggles { get; } = [];

    public void SetAllTogglesOff() => SwitchOffAllBut(null, notify: true);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        foreach (var toggle in Toggles.FindAll(toggle => toggle != kept))
            toggle.Force(false, notify);
    }
}
