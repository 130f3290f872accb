using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Templates.Adverts;

/// <summary>Something that the game advertises about itself. None shows a real flag, which would give a level away.</summary>
/// <param name="Topic">The middle of its texts' keys.</param>
/// <param name="Color">The colour of its full-screen card.</param>
/// <param name="Pictures">The main picture, then the two that flank it.</param>
public sealed record HouseAdvert(string Topic, Color Color, Sprite[] Pictures)
{
    public static IReadOnlyList<HouseAdvert> All { get; } =
    [
        new("DAILY", Palette.Coral, [Icons.Calendar, Icons.MorningSun, Icons.NightMoon]),
        new("SKINS", Palette.Gem, [Skin(7), Skin(3), Skin(4)]),
        new("BOOSTERS", Palette.Green, [Icons.DartsBooster, Icons.CorrectPaintBooster, Icons.Star]),
        new("WORLD", Palette.Blue, [Icons.Globe, Icons.BlankFlag, Icons.MapPin]),
    ];

    public string TitleKey => $"ADVERT_{Topic}_TITLE";

    public string LineKey => $"ADVERT_{Topic}_LINE";

    private static Sprite Skin(int id) => SkinArt.All[id].ShopItemColoredSprite;
}
