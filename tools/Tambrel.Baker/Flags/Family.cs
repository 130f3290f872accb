namespace Tambrel.Baker.Flags;

/// <summary>The named colour families, numbered as the game stores them.</summary>
internal enum Family { Red, White, Blue, Yellow, Green, Black, LightGreen, LightBlue, Orange, Maroon }
