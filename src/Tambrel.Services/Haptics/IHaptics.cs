namespace Tambrel.Services.Haptics;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    bool IsEnabled { get; set; }

    void PlayLightImpact();
}
