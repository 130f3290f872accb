namespace Tambrel.Baker.Chapters;

/// <summary>A continent's flags in play order, in the parts that unlock together.</summary>
internal sealed record Chapter(string Id, string[][] Parts)
{
    public IEnumerable<string> FlagIds => Parts.SelectMany(part => part);
}
