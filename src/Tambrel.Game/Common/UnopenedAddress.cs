namespace Tambrel.Common;

/// <summary>An address that the player must open by hand: a page's, or the bare address to write to.</summary>
public readonly record struct UnopenedAddress(string Address, bool IsMail);
