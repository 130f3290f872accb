/*
 * Checks how text is ordered, broken into lines, shrunk and matched to fonts in several scripts.
 * Most tests go through Lay, which shapes the text with Shape and sets it in a box of the given
 * width and a height of 100. The lines that come back hold their characters as seen from left to
 * right, so right-to-left words appear reversed. Hebrew is applied to both the input and the
 * expected text, which keeps the cases readable.
 */
using System.Text;
using Tambrel.Engine.Text;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// The least size equals the full size, so a line that is too long has to wrap and cannot
    /// shrink. Left alignment keeps out the evening of lines that centred text gets.
    /// </summary>
    private static readonly TextStyle Unshrinkable = new(FontSize: 10, MinFontSize: 10, Alignment: TextAlignment.Left);

    private readonly FontLibrary _fonts = new(ShippedContent.Folder);

    // Capitals stand for Hebrew letters here, since an editor would reorder real ones.
    [Theory]
    [InlineData("ABC 12", "12 CBA")]
    [InlineData("AB 3/5, 11% CD 1 250!", "!1 250 DC 11% ,3/5 BA")]
    [InlineData("AB +5 C-10 2 3", "3 2 10-C +5 BA")]
    [InlineData("AB morvane 2 CD.", ".DC morvane 2 BA")]
    [InlineData("morvane AB", "BA morvane")]
    [InlineData("AB morvane (beta)", "morvane (beta) BA")]
    [InlineData("3 / 5", "3 / 5")]
    [InlineData("no translation!", "no translation!")]
    public void Numbers_and_Latin_words_keep_their_order_in_a_right_to_left_line(string text, string leftToRight) =>
        Assert.Equal(Hebrew(leftToRight), Lay(Hebrew(text), 1000, "he").Lines.Single());

    // A pin before a capital's name stands left of it in every script, as every other icon does.
    [Theory]
    [InlineData("<sprite=0> AB CD", "\uFFFC DC BA")]
    [InlineData("AB <sprite=0> CD", "DC \uFFFC BA")]
    public void A_picture_that_opens_a_right_to_left_line_stays_on_its_left_and_one_within_flows_with_the_words(
        string text, string leftToRight) =>
        Assert.Equal(Hebrew(leftToRight), Lay(Hebrew(text), 1000, "he").Lines.Single());

    /// <summary>
    /// Without a right-to-left locale, "hello" keeps the line running left to right and only the
    /// Hebrew words swap places, while a Hebrew first letter turns the whole line around.
    /// </summary>
    [Theory]
    [InlineData("hello AB CD, bye!", "hello DC BA, bye!")]
    [InlineData("AB 1!", "!1 BA")]
    public void In_other_locales_the_first_letter_sets_the_direction(string text, string leftToRight) =>
        Assert.Equal(Hebrew(leftToRight), Lay(Hebrew(text), 1000).Lines.Single());

    /// <summary>
    /// The width has room for two words. Breaking has to come before reordering: were the line
    /// reversed first, the last word, EF, would land on the first line.
    /// </summary>
    [Fact]
    public void A_right_to_left_text_wraps_from_its_first_word() =>
        Assert.Equal(Hebrew("DC BA|FE"), string.Join('|', Lay(Hebrew("AB CD EF"), 32, "he").Lines));

    [Fact]
    public void Arabic_letters_are_joined()
    {
        var joined = TextLayout.Measure(Shape("ببببب", "ar"), Unshrinkable);
        // U+200C, the zero width non-joiner, keeps neighbours from connecting, so the same five
        // letters are measured in their wider separate forms.
        var apart = TextLayout.Measure(Shape("ب\u200Cب\u200Cب\u200Cب\u200Cب", "ar"), Unshrinkable);

        Assert.InRange(joined.X, 1, apart.X * 0.7f);
    }

    /// <summary>
    /// A width of 1 is too narrow for any word, so it breaks at every place allowed. The East Asian
    /// cases have room for 3, 4 or 6 characters of size 10. At 31, "中国（" would fit, but an opening
    /// bracket may not end a line, so it moves down; "）" may not start one, so it takes "京" along.
    /// Two line feeds in a row leave an empty line.
    /// </summary>
    [Theory]
    [InlineData("en", "Win 1 250 coins", 1, "Win|1 250|coins")]
    [InlineData("en", "Guinea-Bissau\n\nx", 1, "Guinea-|Bissau||x")]
    [InlineData("fr", "Colle-le où", 1, "Colle-le|où")]
    [InlineData("en", "<sprite=0> Prague", 1, "\uFFFC Prague")]
    [InlineData("fr", "Bravo ! « Oui »", 1, "Bravo !|« Oui »")]
    [InlineData("ko", "대한민국 서울", 1, "대한민국|서울")]
    [InlineData("zh-Hans", "中国（北京）日本", 31, "中国|（北|京）日|本")]
    [InlineData("ja", "日本のスリランカ", 61, "日本の|スリランカ")]
    [InlineData("ja", "国旗の答え合わせ", 61, "国旗の|答え合わせ")]
    [InlineData("ja", "ニュージーランド", 41, "ニュー|ジーラン|ド")]
    public void Lines_break_only_where_the_language_allows(string locale, string text, float width, string lines) =>
        Assert.Equal(lines, string.Join('|', Lay(text, width, locale).Lines));

    [Fact]
    public void Centred_text_leaves_no_word_alone_on_its_last_line()
    {
        var text = "Paint the flags of the world";
        var centred = Unshrinkable with { Alignment = TextAlignment.Center };

        Assert.Equal(["Paint the flags of the", "world"], Lay(text, 125).Lines);
        // Broken greedily, "world" would stand alone. Centred text gives up part of its first line
        // instead, although the same width would hold more.
        Assert.Equal(["Paint the flags", "of the world"], new TextLayout(Shape(text), centred, new(125, 100)).Lines);
    }

    [Fact]
    public void Text_shrinks_as_far_as_it_must_and_overflows_only_at_its_least_size()
    {
        var text = Shape("Sri Jayawardenepura Kotte");
        var style = new TextStyle(FontSize: 40, MinFontSize: 20, Wrap: false);
        // The size at the full 40 units, so a box of just this size is the tightest one that needs
        // no shrinking.
        var size = TextLayout.Measure(text, style);

        (float FontSize, bool Overflows) Fit(Vector2 box)
        {
            using var layout = new TextLayout(text, style, box);
            return (MathF.Round(layout.FontSize), layout.Overflows);
        }

        // The font shrinks in step with the tighter side: 0.75 of 40 is 30, whether width or
        // height is short. 0.4 would need 16, which is below the least size, so it stops at 20 and
        // overflows.
        Assert.Equal((40, false), Fit(size));
        Assert.Equal((30, false), Fit(size with { X = size.X * 0.75f }));
        Assert.Equal((30, false), Fit(size with { Y = size.Y * 0.75f }));
        Assert.Equal((20, true), Fit(size with { X = size.X * 0.4f }));
    }

    /// <summary>
    /// The same ideograph comes from the Japanese or the Chinese face depending on the locale. A
    /// Korean letter is found in an English text too, a digit comes from Rubik even in Japanese,
    /// and a Thai letter, which no face here covers, gives null.
    /// </summary>
    [Theory]
    [InlineData('日', "ja", "NotoSansJP")]
    [InlineData('日', "zh-Hans", "NotoSansSC")]
    [InlineData('한', "en", "NotoSansKR")]
    [InlineData('7', "ja", "Rubik")]
    [InlineData('ก', "en", null)]
    public void A_character_comes_from_the_locales_own_face_before_any_other(char character, string locale, string? family) =>
        Assert.Equal(family, _fonts.FindFamily(new Rune(character), locale));

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// Maps A to U+05D0, B to U+05D1 and so on. Everything else passes unchanged, so Latin words in
    /// the cases have to be in lower case.
    /// </summary>
    private static string Hebrew(string text) =>
        string.Concat(text.Select(letter => char.IsAsciiLetterUpper(letter) ? (char)(letter - 'A' + '\u05D0') : letter));

    private ShapedText Shape(string text, string locale = "en") =>
        new(_fonts, text, locale, FontWeight.Bold, isRightToLeft: locale is "he" or "ar");

    private TextLayout Lay(string text, float width, string locale = "en") =>
        new(Shape(text, locale), Unshrinkable, new(width, 100));
}
