using Tambrel.Data;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>Finished flags as decoration, read past the levels' cache.</summary>
internal static class FlagPictures
{
    public static Sprite Read(string flagId) =>
        new ContentReader(Stage.Current.Platform.ContentFolder).ReadFlag(flagId).FlagUIData.FlagSprite;
}
