/*
 * Shows either a chapter's title with its completion badge or a banner with a count, both over one
 * background. The two Configure methods fill in their texts and pass through ShowAs, which leaves
 * just one of the two visuals active and calls Show. Showing and hiding work through Alpha, so the
 * node itself stays active. Show also restarts the fade of the chapter text.
 */
using System.Globalization;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Localization;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

/// <summary>A chapter's name and progress, or the banner of the next locked part; in a row, or pinned above the list.</summary>
public sealed class LevelSelectHeader : Node
{
    private const float TextFadeSeconds = 1;

    private Color _originalTextColor;
    /// <summary>
    /// Kept so that a new Show can stop a fade still under way.
    /// </summary>
    private Tween? _textColorTween;

    public required Image BackgroundImage { get; init; }

    public required Node LockedChapterPartBannerVisuals { get; init; }

    public required LocalizedText LockedChapterPartBannerText { get; init; }

    public required Node ChapterHeaderVisuals { get; init; }

    public required LocalizedText ChapterHeaderText { get; init; }

    public required Label ChapterCompletionPercentageText { get; init; }

    public required Image ChapterCompletionPercentageBgImage { get; init; }

    public void ConfigureChapterHeaderCell(string nameKey, int difficulty, float proportion, Color background, Color badge)
    {
        // Difficulty counts from 0 but is shown from 1, so 0 gives the suffix " 1".
        ChapterHeaderText.TextSuffix = string.Create(CultureInfo.InvariantCulture, $" {difficulty + 1}");
        ChapterHeaderText.Key = nameKey;
        // The cast cuts off the fraction: 0.996 shows as 99%, and 100% appears only once the
        // proportion reaches 1.
        ChapterCompletionPercentageText.Text = string.Create(CultureInfo.InvariantCulture, $"{(int)(proportion * 100)}%");
        ChapterCompletionPercentageBgImage.Color = badge;
        ShowAs(ChapterHeaderVisuals, background);
    }

    /// <summary>The levels completed of those the next part needs, in the language's own form of a count of a total.</summary>
    public void ConfigureLockedChapterPartHeaderCell((int Completed, int Required) count, Color background)
    {
        LockedChapterPartBannerText.AddConstParamReplace("count", count.Completed.ToString(CultureInfo.InvariantCulture));
        LockedChapterPartBannerText.AddConstParamReplace("total", count.Required.ToString(CultureInfo.InvariantCulture));
        LockedChapterPartBannerText.Key = "COUNT_OF_TOTAL";
        ShowAs(LockedChapterPartBannerVisuals, background);
    }

    public void Show()
    {
        Alpha = 1;
        // A recycled cell may be shown again within the second; without this the old fade would go
        // on writing to the same colour.
        _textColorTween?.Kill();
        ChapterHeaderText.Color = Color.White.WithAlpha(0);
        _textColorTween = TweenUtils.GetTextColorTween(ChapterHeaderText, _originalTextColor, TextFadeSeconds);
    }

    public void Hide() => Alpha = 0;

    protected override void OnCreate()
    {
        // Must be read before the first Show, which overwrites the text's colour with a
        // transparent one.
        _originalTextColor = ChapterHeaderText.Color;
        Hide();
    }

    private void ShowAs(Node visuals, Color background)
    {
        BackgroundImage.Color = background;
        // Compares by node, so the visuals passed in are switched on and the others off, whatever
        // the cell showed before.
        ChapterHeaderVisuals.Active = visuals == ChapterHeaderVisuals;
        LockedChapterPartBannerVisuals.Active = visuals == LockedChapterPartBannerVisuals;
        Show();
    }
}
