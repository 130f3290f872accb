using Tambrel.Audio;
using Tambrel.Engine.Scenes;

namespace Tambrel.UI.UIModal;

/// <summary>Puts a fanfare in place of the music while a new booster is presented. Its dialog is made anew each time.</summary>
public sealed class BoosterUnlockModalAddOn : Node
{
    private SoundManager _soundManager = null!;

    public void Construct(SoundManager soundManager) => _soundManager = soundManager;

    protected override void OnCreate() => _soundManager.PlayRewardStinger();

    protected override void OnDestroy() => _soundManager.ReplayLatestMusic();
}
