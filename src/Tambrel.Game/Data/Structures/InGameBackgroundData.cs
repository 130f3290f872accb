using Tambrel.Engine.Drawing;

namespace Tambrel.Data.Structures;

/// <summary>The play screen's backdrop: a colour under a tinted, tiled pattern.</summary>
public sealed record InGameBackgroundData(Color BackgroundColor, Color TilingColor, Sprite? TilingSprite);
