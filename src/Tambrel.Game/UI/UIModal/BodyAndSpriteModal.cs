using Tambrel.Engine;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Localization;

namespace Tambrel.UI.UIModal;

/// <summary>A dialog with image slots and text slots, which its data fill in order.</summary>
public class BodyAndSpriteModal : Modal
{
    public required IReadOnlyList<Image> Images { get; init; }

    /// <summary>A <see cref="LocalizedText"/> takes its entry as a key; any other label shows it as it stands.</summary>
    public required IReadOnlyList<Label> Texts { get; init; }

    public virtual void OnSpawned(BodyAndSpriteModalData? data, IMemoryPool pool)
    {
        base.OnSpawned(data, pool);
        SetupImages(data?.ImageSprites);
        SetupTexts(data?.TextDataCollection);
    }

    /// <summary>Slots beyond the last sprite stay as they are.</summary>
    public void SetupImages(IReadOnlyList<Sprite?>? sprites)
    {
        if (Images.Count == 0 || sprites == null)
            return;

        foreach (var (image, sprite) in Images.Zip(sprites))
            (image.Sprite, image.Active) = (sprite, sprite != null);
        if (sprites.Count > Images.Count)
            Log.Error("There are more image sprites than assigned sprites.");
    }

    /// <summary>Slots beyond the last entry are hidden.</summary>
    public void SetupTexts(IReadOnlyList<ModalTextData>? textData)
    {
        if (Texts.Count == 0 || textData is not { Count: > 0 })
            return;

        if (textData.Count > Texts.Count)
            Log.Error("There are more texts than assigned text components.");
        for (var i = 0; i < Texts.Count; i++)
        {
            Texts[i].Active = i < textData.Count;
            if (Texts[i].Active)
                SetupText(i, textData[i]);
        }
    }

    public void SetupText(int index, ModalTextData data)
    {
        if (Texts[index] is LocalizedText text)
            (text.TextPrefix, text.TextSuffix, text.Key) = (data.TextPrefix, data.TextSuffix, data.MainText);
        else
            Texts[index].Text = data.MainText;
    }

    /// <summary>Spawns dialogs with images and texts.</summary>
    public new sealed class Factory(Pool<BodyAndSpriteModal> pool)
    {
        public BodyAndSpriteModal Create(BodyAndSpriteModalData? data)
        {
            var modal = pool.Take();
            modal.OnSpawned(data, pool);
            return modal;
        }
    }
}
