/*
 * Supplies the look and timing of the in-game screen and the submit button's call for attention.
 * Both objects are created once, so all readers share them. Background makes each entry from a
 * colour and a motif.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Data.Structures;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Tweening;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

namespace Tambrel.Authoring.Settings;

/// <summary>The authored values of the in-game screen.</summary>
public static class InGameSettings
{
    /// <summary>
    /// Classic backgrounds are keyed 0 to 5, so a further key needs its own entry; the daily flag
    /// has a separate one.
    /// </summary>
    public static InGameUIManager.Settings Screen { get; } = new()
    {
        FadeInSecondDuration = 0.35f,
        FadeInEase = Ease.OutQuad,
        MaxFlagAndColorSelectorVerticalSeparation = 44,
        ClassicInGameBackgroundDataDict = new()
        {
            [0] = Background("#7CC2F2", Motifs.Castle),
            [1] = Background("#F9AFA6", Motifs.Pagoda),
            [2] = Background("#F6C677", Motifs.Acacia),
            [3] = Background("#A2B4F7", Motifs.Cactus),
            [4] = Background("#9AD88E", Motifs.Llama),
            [5] = Background("#6FD6D3", Motifs.Fish),
        },
        DailyFlagInGameBackgroundData = Background("#CBA6F7", Motifs.QuestionMark),
        DefaultBackgroundTilingSprite = Icons.FlagMotif,
    };

    public static SubmitButton.Settings Submit { get; } =
        new() { DrawAttentionTweenScalePunch = 0.08f, DrawAttentionTweenMaxBrightness = 1.1f };

    /// <summary>
    /// Gives every motif the same white at 0.22 alpha, so that only the base colour and the picture
    /// vary.
    /// </summary>
    private static InGameBackgroundData Background(string color, Sprite motif) =>
        new(Color.Parse(color), Palette.White.WithAlpha(0.22f), motif);
}
