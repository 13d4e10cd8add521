/*
 * Compares the characters the game's string literals use, the list in chars.txt and the font files
 * in the build output. The coverage test joins the helpers: RepoFiles.Sources names the files,
 * CSharpLiterals.Of pulls out their literal text, and FontLoader.ReadCodepoints reads the list.
 * The last test runs the scanner on a made-up source, since a kind of literal it missed would let
 * the coverage test pass unnoticed.
 */
using System.Text;

namespace NearMiss.Desktop.Tests.Fonts;

/// <summary>
/// The font ships only the glyphs in assets/fonts/chars.txt, so a text added to the game without running
/// tools/make-font.sh would draw as question marks. These tests catch that before a player does.
/// </summary>
public class FontCoverageTests
{
    private static readonly string FontDir = Path.Combine(RepoFiles.Root, "assets", "fonts");

    private static HashSet<int> CharsTxt() =>
        [.. FontLoader.ReadCodepoints(File.ReadAllText(Path.Combine(FontDir, "chars.txt"), Encoding.UTF8))];

    [Fact]
    public void Every_character_in_the_games_texts_is_in_the_font()
    {
        var chars = CharsTxt();
        var missing = new SortedDictionary<int, string>();
        foreach (var path in RepoFiles.Sources())
        {
            foreach (var rune in CSharpLiterals.Of(File.ReadAllText(path, Encoding.UTF8)).EnumerateRunes())
            {
                // ASCII is left to the next test. TryAdd keeps the first path seen for a
                // character, and Sources sorts its paths, so the message names the same file on
                // each run.
                if (rune.Value > 0x7E && !chars.Contains(rune.Value))
                    missing.TryAdd(rune.Value, Path.GetRelativePath(RepoFiles.Root, path));
            }
        }

        Assert.True(missing.Count == 0, "Run tools/make-font.sh: chars.txt lacks " +
            string.Join(", ", missing.Select(m => $"{char.ConvertFromUtf32(m.Key)} (U+{m.Key:X4}, {m.Value})")));
    }

    [Fact]
    public void The_font_holds_printable_ascii_the_punctuation_and_the_extra_characters()
    {
        var chars = CharsTxt();
        // Range takes a count: 0x7F - 0x20 = 95 values, so the last one is 0x7E.
        var wanted = Enumerable.Range(0x20, 0x7F - 0x20)
            .Concat(FontLoader.ReadCodepoints("，。：！？“”、…—·%￥"))
            .Concat(FontLoader.ReadCodepoints(File.ReadAllText(Path.Combine(FontDir, "extra-chars.txt"), Encoding.UTF8)));

        Assert.Empty(wanted.Where(c => !chars.Contains(c)).Select(char.ConvertFromUtf32));
    }

    [Fact]
    public void The_character_list_is_sorted_and_without_repeats()
    {
        var text = File.ReadAllText(Path.Combine(FontDir, "chars.txt"), Encoding.UTF8).TrimEnd('\n');
        // Read as runes, because CharsTxt returns a set and would hide repeats.
        var points = text.EnumerateRunes().Select(r => r.Value).ToList();

        Assert.Equal(points.Order().Distinct(), points);
    }

    [Theory]
    [InlineData("FontLoader", "NearMissSans.otf")]
    [InlineData("FontLoader", "chars.txt")]
    [InlineData("licence", "LICENSE-OFL.txt")]
    public void The_font_files_are_copied_beside_the_game(string why, string file)
    {
        Assert.True(File.Exists(Path.Combine(FontLoader.DefaultDirectory, file)), $"{file} ({why}) is not in the build output");
    }

    [Fact]
    public void Literals_are_read_from_every_kind_of_string_and_comments_are_not()
    {
        var source = string.Join('\n',
            "// 注释",
            "/* 块 */",
            "var a = \"车库\" + @\"商\"\"店\";",
            "var b = $\"金币 {count} {(x ? \"是\" : \"否\")} {{转}}\";",
            "var c = $$\"\"\"{{name}}奖励 {还}\"\"\";",
            "var d = '胜' + \"\\u5931\\t败\"; // 忽略",
            "var e = \"http://x.cn/路\" + \"\" + @\"\"; /* 略 */ var f = \"灰\";");

        var literalText = CSharpLiterals.Of(source);

        // The \t escape leaves a plain t, which the filter drops along with names and punctuation.
        // With two dollars {{name}} is a hole and {还} is text; with one dollar {{转}} is text.
        Assert.Equal("车库商店金币是否转奖励还胜失败路灰", string.Concat(literalText.Where(c => c > 0x7E)));
    }
}
