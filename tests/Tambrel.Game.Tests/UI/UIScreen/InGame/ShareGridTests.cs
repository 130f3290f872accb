/*
 * Checks how GetFlagSubmitString turns wrong submissions into rows of squares and closes with a
 * green row.
 */
using Tambrel.Data.Structures;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

namespace Tambrel.Game.Tests.UI.UIScreen.InGame;

public sealed class ShareGridTests
{
    /// <summary>
    /// The arrays list green, yellow and red segments in turn. Segment 1 in the third case is in
    /// none and turns red; index 7 of two segments is ignored.
    /// </summary>
    public static TheoryData<FlagSubmit[], int, string> Grids => new()
    {
        { [], 2, "🟩🟩" },
        { [new([], [0, 2], [1]), new([2], [], [0, 1])], 3, "🟨🟥🟨\n🟥🟥🟩\n🟩🟩🟩" },
        { [new([0], [], [])], 2, "🟩🟥\n🟩🟩" },
        { [new([7], [1], [0])], 2, "🟥🟨\n🟩🟩" },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Each_submission_is_a_row_and_the_last_is_green(FlagSubmit[] wrongSubmits, int segmentCount, string expected) =>
        Assert.Equal(expected, InGameUIManager.GetFlagSubmitString(wrongSubmits, segmentCount));
}
