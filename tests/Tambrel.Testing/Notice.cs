namespace Tambrel.Testing;

/// <summary>A notice as the desktop showed it.</summary>
public sealed record Notice(int Id, DateTime Time, string Title, string Body);
