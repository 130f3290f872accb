/*
 * Fits the flag into the in-game screen. A new flag size starts a two-pass layout: the flag area
 * first takes all the free space so that its room can be measured, and is then fixed at the size
 * that the flag needs. The height left over shows up in the filler nodes and sets the gap above
 * the colour selector. The signals with the final containers go out last.
 */
using Tambrel.Engine.Composition;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Extension;
using Tambrel.Gameplay.Events;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

public sealed partial class InGameUIManager
{
    /// <summary>
    /// Given to the layout elements as "no preference"; SizeFlagArea also reads it as the sign that
    /// the measuring pass is over.
    /// </summary>
    private const float Unset = -1;
    private const float AllFreeSpace = 9999;

    private Vector2? _gameplayFlagSize;
    private bool _hasInitiallyUpdatedFlagSize;

    public required Node ConfettiParticlesContainerRect { get; init; }

    public required Node InGameCharacterContainerRect { get; init; }

    public required Node ConfettiCannonContainerRect { get; init; }

    public required LayoutElement FullFlagContainerLayoutElement { get; init; }

    /// <summary>The flag area less the room that the wave needs above and below.</summary>
    public required Node FlagContainerWithPaddingRect { get; init; }

    public required IReadOnlyList<Node> GameplayVerticalFillerRects { get; init; }

    public required LayoutElement FlagAndColorSelectorSeparatorLayoutElement { get; init; }

    /// <summary>
    /// Counts the top inset twice, so it holds only while the inset below the flag equals the one
    /// above.
    /// </summary>
    public float FlagWavingTotalVerticalPadding => 2 * FlagContainerWithPaddingRect.GetTop();

    private void UpdateGameplayFlagSize(FlagGameplayUpdateRequestedSignal signal)
    {
        _gameplayFlagSize = signal.FlagGameplayData.GameplayFlagSize;
        TryUpdateFullFlagContainerPreferredSize();
    }

    /// <summary>Gives the flag all the room that it can use, and shares what is left among the gaps round it.</summary>
    private void TryUpdateFullFlagContainerPreferredSize()
    {
        if (_gameplayFlagSize is not { } size)
            return;

        _hasInitiallyUpdatedFlagSize = true;

        // At full width a square or upright flag would crowd everything else out.
        if (size.X <= size.Y)
            size = new(FlagDataGlobals.ReferenceFlagSpriteWidth, FlagDataGlobals.ReferenceFlagSpriteHeight);

        // The room has to be read after this call, because only then does the container fill all
        // the space it could get.
        SetupForFlagContainerSizeUpdate();
        var room = FlagContainerWithPaddingRect.Size;
        // The smaller ratio keeps the flag's shape and fits both sides. A 300 by 200 flag in a
        // room of 600 by 500 has ratios 2 and 2.5, so it becomes 600 by 400.
        size *= Math.Min(room.X / size.X, room.Y / size.Y);
        // The wave's padding was not part of the measured room, so it is added back to the height
        // of the full area.
        SizeFlagArea(size.X, size.Y + FlagWavingTotalVerticalPadding, flexibility: Unset);

        var separator = FlagAndColorSelectorSeparatorLayoutElement;
        // The fillers are active again and laid out by now, so their heights add up to what the
        // flag left free.
        var spare = 0d;
        foreach (var filler in GameplayVerticalFillerRects)
            spare += filler.Size.Y;
        var widest = _settings.MaxFlagAndColorSelectorVerticalSeparation;
        // With a maximum of 100 and a minimum of 20, a spare height of 120 gives 100, 60 gives 60,
        // and 5 gives 20.
        separator.PreferredHeight = Math.Max(Math.Min((float)spare, widest), separator.MinHeight);
        UpdateLayout();

        // Sent only after the last layout update, so listeners measure the containers at their
        // final size.
        SignalBus.Fire(new FlagUIContainerUpdatedSignal(FlagContainerWithPaddingRect));
        SignalBus.Fire(new ConfettiParticlesUIContainerUpdatedSignal(ConfettiParticlesContainerRect));
        SignalBus.Fire(new InGameCharacterUIContainerUpdatedSignal(InGameCharacterContainerRect));
        SignalBus.Fire(new ConfettiCannonUIContainerUpdatedSignal(ConfettiCannonContainerRect));
    }

    private void SetupForFlagContainerSizeUpdate()
    {
        // A separation left over from the previous flag would otherwise take height away from the
        // measurement.
        FlagAndColorSelectorSeparatorLayoutElement.PreferredHeight = Unset;
        SizeFlagArea(Unset, Unset, AllFreeSpace);
    }

    private void SizeFlagArea(float width, float height, float flexibility)
    {
        var area = FullFlagContainerLayoutElement;
        (area.PreferredWidth, area.PreferredHeight) = (width, height);
        area.FlexibleWidth = area.FlexibleHeight = flexibility;
        // The fillers are inactive while measuring, or they would compete with the flag area for
        // the free space.
        foreach (var filler in GameplayVerticalFillerRects)
            filler.Active = flexibility == Unset;
        UpdateLayout();
    }
}
