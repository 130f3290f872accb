namespace Tambrel.Authoring;

/// <summary>The layers in which everything is drawn and pressed.</summary>
public static class SortingLayers
{
    public const string Default = nameof(Default);
    public const string TutorialDimmer = nameof(TutorialDimmer);
    public const string TutorialHighlight = nameof(TutorialHighlight);
    public const string TutorialMessage = nameof(TutorialMessage);
    public const string Effects = nameof(Effects);
    public const string ModalsBelowLayout = nameof(ModalsBelowLayout);
    public const string ScreenLayout = nameof(ScreenLayout);
    public const string Modals = nameof(Modals);
    public const string EffectsOverModals = nameof(EffectsOverModals);
    public const string MouseBlocker = nameof(MouseBlocker);

    /// <summary>Adverts and the sign-in sheet, which belong to outside services: the game's blocker is behind them.</summary>
    public const string Overlays = nameof(Overlays);

    public static IReadOnlyList<string> BackToFront { get; } =
    [
        Default, TutorialDimmer, TutorialHighlight, TutorialMessage, Effects,
        ModalsBelowLayout, ScreenLayout, Modals, EffectsOverModals, MouseBlocker, Overlays,
    ];
}
