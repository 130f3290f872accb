namespace Tambrel.Services.Haptics;

/// <summary>A desktop has no motor.</summary>
internal sealed class NoHaptics : IHaptics
{
    public bool IsEnabled { get; set; } = true;

    public void PlayLightImpact() { }
}
