using Tambrel.Engine.Drawing;

namespace Tambrel.Data.Structures;

/// <summary>The look of one reward tile.</summary>
public readonly record struct RewardDisplayData(Sprite RewardSprite, RewardDisplayData.BackgroundVFXTypes BackgroundVFX)
{
    /// <summary>The glow behind the reward.</summary>
    public enum BackgroundVFXTypes { None, White, Blue, Purple, Orange, Gold }
}
