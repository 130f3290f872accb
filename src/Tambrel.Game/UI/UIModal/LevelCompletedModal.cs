/*
 * Fills the dialog at the end of a level and brings in its flag. OnSpawned first edits the
 * caller's button and text data, then lets the base classes fill the slots and start the dialog's
 * own intro, and last sets up the flag display. SetupIntroTween then queues the pole and flag
 * behind that intro, so they move once the body is at rest.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;

namespace Tambrel.UI.UIModal;

/// <summary>The dialog that ends a level, won or lost: the flag on its pole, its name, its capital and its map.</summary>
public sealed class LevelCompletedModal : BodyAndSpriteModal
{
    public const int CapitalNameTextIndex = 2;

    private LevelCompletedModalSettings _settings = null!;
    private Sequence? _flagShowIntro;

    public required FlagAndFlagpoleUIDisplay FlagAndFlagpoleUIDisplay { get; init; }

    public required Node FlagpoleRect { get; init; }

    public required Node FlagImageRect { get; init; }

    public Image FlagImage => Images[0];

    public void Construct(LevelCompletedModalSettings settings) => _settings = settings;

    public override void OnSpawned(BodyAndSpriteModalData? data, IMemoryPool pool)
    {
        // The first button is taken to be the share button. Its copy keeps the callback, and the
        // null background leaves the button's own sprite in place.
        if (data?.ModalButtonDataCollection is [var share, ..] buttons)
            buttons[0] = share with { ModalButtonVisualData = new(null, _settings.AndroidShareIconSprite) };
        // Needs at least three entries. The new one replaces the old in the caller's array, built
        // from MainText, so spawning again with the same data does not double the prefix.
        if (data?.TextDataCollection is { Length: > CapitalNameTextIndex } texts)
            texts[CapitalNameTextIndex] = new(texts[CapitalNameTextIndex].MainText, _settings.CapitalNamePrefix);

        // Has to follow the edits above, since it copies the data into the slots.
        base.OnSpawned(data, pool);
        if (data?.ImageSprites is not [{ } flag, ..])
            return;

        FlagAndFlagpoleUIDisplay.SetupOriginalFlagContainer(flag, _settings.FlagVertexRowCount, _settings.FlagVertexColumnCount);
        SetupIntroTween();
    }

    /// <summary>Once the dialog has landed, the pole slides in and the flag unfolds from it.</summary>
    public void SetupIntroTween()
    {
        _flagShowIntro?.Kill();
        // The resting X is read from the pole itself, so the pole must be standing there when this
        // is called.
        var end = FlagpoleRect.LocalPosition with { Y = 0 };
        FlagpoleRect.LocalPosition = end + new Vector2(_settings.FlagpoleInitialXDisplacement, 0);
        FlagImageRect.Scale = new(0, 1);

        var slide = Tween.To(
            () => FlagpoleRect.LocalPosition, position => FlagpoleRect.LocalPosition = position, end,
            _settings.FlagpoleMovementSecondDuration);
        // With the default settings the slide starts at 0.4 seconds, the flag unfolds from 0.55
        // and all is still at 0.7.
        _flagShowIntro = new Sequence()
            .AppendInterval(ModalSettings.IntroAndOutroAnimationSecondDuration)
            .Append(slide.SetEase(Ease.OutBack))
            .Append(FlagImageRect.ScaleTo(1, _settings.FlagScaleSecondDuration).SetEase(Ease.Linear));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _flagShowIntro?.Kill();
    }

    /// <summary>The flag's entrance, and the icons that the dialog adds to its data.</summary>
    public sealed record LevelCompletedModalSettings
    {
        public float FlagpoleMovementSecondDuration { get; init; } = 0.15f;

        public float FlagScaleSecondDuration { get; init; } = 0.15f;

        public float FlagpoleInitialXDisplacement { get; init; } = 1000;

        public required Sprite AndroidShareIconSprite { get; init; }

        public Sprite? IOSShareIconSprite { get; init; }

        public string CapitalNamePrefix { get; init; } = "<sprite=0> ";

        public int FlagVertexRowCount { get; init; } = 10;

        public int FlagVertexColumnCount { get; init; } = 20;
    }
}
