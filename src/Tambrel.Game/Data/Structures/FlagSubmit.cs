using Tambrel.Data.Serialization;

namespace Tambrel.Data.Structures;

/// <summary>The verdict on one wrong submission, as three lists of segment ids.</summary>
public sealed class FlagSubmit(IEnumerable<int> correctlyPainted, IEnumerable<int> secondaryMatch, IEnumerable<int> noMatch)
    : IStoredRecord
{
    private List<int> _correctlyPainted = [.. correctlyPainted];
    private List<int> _secondaryMatch = [.. secondaryMatch];
    private List<int> _noMatch = [.. noMatch];

    public FlagSubmit() : this([], [], [])
    {
    }

    public IReadOnlyList<int> CorrectlyPaintedSegmentIds => _correctlyPainted;

    /// <summary>Painted in a colour that belongs elsewhere on the flag.</summary>
    public IReadOnlyList<int> SecondaryMatchSegmentIds => _secondaryMatch;

    /// <summary>Painted in a colour that the flag does not have.</summary>
    public IReadOnlyList<int> NoMatchSegmentIds => _noMatch;

    void IStoredRecord.VisitFields(IFieldVisitor visitor)
    {
        visitor.List("CorrectlyPaintedSegmentIds", ref _correctlyPainted);
        visitor.List("SecondaryMatchSegmentIds", ref _secondaryMatch);
        visitor.List("NoMatchSegmentIds", ref _noMatch);
    }
}
