/*
 * Holds the game's own parameter names and the wrapper in which the other parts of the logger pass
 * their values. A wrapper fixes at construction whether a value reaches analytics as text or as a
 * number, and keeps a text form for ToString. TryLogAnalyticsEvent later takes only the Parameter
 * out of it. The names are the keys that analytics receives, so changing one starts a new
 * parameter there.
 */
using System.Globalization;
using Tambrel.Services.Analytics;

namespace Tambrel.Common.Analytics;

public sealed partial class AnalyticsEventLogger
{
    public const string ContentIdParameterName = "content_id";
    public const string LevelFlagIdParameterName = "level_flag_id";
    public const string LevelIndexParameterName = "level_index";
    public const string DifficultyParameterName = "difficulty";
    public const string ChapterIdParameterName = "chapter_id";
    public const string ChapterIndexParameterName = "chapter_index";
    public const string CorrectlyPaintedSegmentIdsParameterName = "correctly_painted_segment_ids";
    public const string SecondaryMatchSegmentIdsParameterName = "secondary_match_segment_ids";
    public const string NoMatchSegmentIdsParameterName = "no_match_segment_ids";
    public const string CorrectlyPaintedSegmentCountParameterName = "correctly_painted_segment_count";
    public const string SecondaryMatchSegmentCountParameterName = "secondary_match_segment_count";
    public const string NoMatchSegmentCountParameterName = "no_match_segment_count";
    public const string WrongSubmitCountParameterName = "wrong_submit_count";
    public const string LastTryWrongSubmitCountParameterName = "last_try_wrong_submit_count";
    public const string FirstTimeParameterName = "first_time";
    public const string LocalDateParameterName = "local_date";
    public const string FailedParameterName = "failed";

    /// <summary>
    /// The invariant culture makes a number read the same whatever language the device uses.
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>One parameter of an event. A number to group by rather than add up is a dimension, and goes as text.</summary>
    public sealed class ParameterWrapper
    {
        private readonly string _parameterValue;

        public ParameterWrapper(string name, string value) => (_parameterValue, Parameter) = (value, new(name, value));

        /// <summary>
        /// Whole numbers of type int land here too, as long is a closer match than double. With
        /// isDimension, 12 is sent as the text "12"; without it, as the number 12.
        /// </summary>
        public ParameterWrapper(string name, long value, bool isDimension)
        {
            _parameterValue = Text(value);
            Parameter = isDimension ? new(name, _parameterValue) : new(name, value);
        }

        public ParameterWrapper(string name, double value, bool isDimension)
        {
            // The invariant culture writes one half as "0.5" even where the device would use a
            // comma.
            _parameterValue = value.ToString(CultureInfo.InvariantCulture);
            Parameter = isDimension ? new(name, _parameterValue) : new(name, value);
        }

        public AnalyticsParameter Parameter { get; }

        /// <summary>
        /// Gives "level_index = 4" for both kinds of number, so the text does not show whether the
        /// value is a dimension.
        /// </summary>
        public override string ToString() => $"{Parameter.Name} = {_parameterValue}";
    }
}
