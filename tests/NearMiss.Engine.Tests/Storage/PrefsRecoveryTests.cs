/*
 * Checks what opening a store does with a damaged save file, a leftover temporary file or a byte
 * order mark. Each test plants raw bytes at the save path before opening, since an open store
 * would not look at them again. An unreadable file must be renamed with a time stamp and kept
 * intact while the store starts empty and stays usable. The manual clock fixes that stamp, which
 * lets the tests name the expected file exactly.
 */
using System.Text;

namespace NearMiss.Engine.Tests;

public sealed class PrefsRecoveryTests : IDisposable
{
    /// <summary>
    /// Stops right after the entries key, so whatever is appended must supply the entries value and
    /// the final closing brace.
    /// </summary>
    private const string Head = "{\"format\":\"NearMiss saved progress\",\"version\":1,\"entries\":";

    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();
    private readonly ManualClock clock = new(new DateTime(2025, 3, 4, 5, 6, 7));

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private string SavePath => folder.File(PrefsStore.FileName);

    /// <summary>
    /// Each name must have a matching arm in Contents, which throws ArgumentException for a name it
    /// does not know.
    /// </summary>
    public static TheoryData<string> Unreadable =>
    [
        "empty", "truncated", "random bytes", "utf16", "array", "bare string", "empty object", "other format",
        "newer version", "version as text", "entries as array", "int as text", "int with fraction",
        "int too big", "float as bool", "float overflows", "string as number", "two types", "unknown type",
        "entry not an object", "duplicate key", "trailing garbage", "bad byte in a key", "bad byte in a string",
    ];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_fresh(string kind)
    {
        var bytes = Contents(kind);
        File.WriteAllBytes(SavePath, bytes);

        using (var store = PrefsStore.Open(folder.Path, clock))
        {
            Assert.NotNull(store.LoadProblem);
            // The suffix is the clock's time, 4 March 2025 at 05:06:07, written as date and time
            // digits.
            Assert.Equal(SavePath + ".unreadable-20250304-050607", store.MovedAsidePath);
            Assert.Equal(bytes, File.ReadAllBytes(store.MovedAsidePath!));
            // The file must be moved rather than copied, which frees the save name for the next
            // flush.
            Assert.False(File.Exists(SavePath));
            Assert.Equal(0, store.Count);
            Assert.True(log.Has(LogType.Error, store.MovedAsidePath!));

            // Closing the store writes this value, which shows that saving works again after the
            // recovery.
            store.SetInt("Currency", 7);
        }

        using var reopened = PrefsStore.Open(folder.Path, clock);
        Assert.Null(reopened.LoadProblem);
        Assert.Equal(7, reopened.GetInt("Currency"));
        // Saving the fresh data must not touch the copy that was kept aside.
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".unreadable-20250304-050607"));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_overwrite_the_first()
    {
        File.WriteAllText(SavePath, "first");
        // Opening and closing is enough to move the first file aside. The clock stands still, so
        // the second file asks for the same name and gets -2 added.
        PrefsStore.Open(folder.Path, clock).Dispose();
        File.WriteAllText(SavePath, "second");

        using var store = PrefsStore.Open(folder.Path, clock);
        Assert.Equal(SavePath + ".unreadable-20250304-050607-2", store.MovedAsidePath);
        Assert.Equal("first", File.ReadAllText(SavePath + ".unreadable-20250304-050607"));
        Assert.Equal("second", File.ReadAllText(store.MovedAsidePath!));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_flush_does_not_hide_the_last_finished_one()
    {
        using (var store = PrefsStore.Open(folder.Path))
            store.SetInt("Currency", 300);
        var good = File.ReadAllBytes(SavePath);
        // The kill came halfway through writing the next flush's temporary file.
        File.WriteAllBytes(SavePath + ".tmp", good[..(good.Length / 2)]);

        using (var store = PrefsStore.Open(folder.Path))
        {
            // The half-written temporary file must be ignored: the finished save loads without a
            // problem and the next flush still succeeds.
            Assert.Null(store.LoadProblem);
            Assert.Equal(300, store.GetInt("Currency"));
            store.SetInt("Currency", 100);
            Assert.True(store.Flush());
        }

        // A completed flush leaves no temporary file, even when one was there before it began.
        Assert.False(File.Exists(SavePath + ".tmp"));
        using var reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(100, reopened.GetInt("Currency"));
    }

    [Fact]
    public void A_byte_order_mark_from_a_hand_edit_is_accepted()
    {
        // The first three bytes are the UTF-8 byte order mark, which a plain JSON parser may
        // reject unless it is skipped.
        File.WriteAllBytes(SavePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Head + "{\"CAR1\":{\"int\":1}}}")]);

        using var store = PrefsStore.Open(folder.Path, clock);
        Assert.Null(store.LoadProblem);
        Assert.Equal(1, store.GetInt("CAR1"));
    }

    /// <summary>
    /// Builds the bytes for one kind of damage. Most kinds are well-formed JSON that breaks a rule
    /// of the save format, so a parser that only checks syntax would let them through.
    /// </summary>
    private static byte[] Contents(string kind)
    {
        // Wraps one typed value as the Currency entry and closes both open objects, so {"int":1}
        // becomes a complete and valid file.
        string Entry(string typed) => Head + "{\"Currency\":" + typed + "}}";
        // Kinds that need raw bytes are handled here and the rest as text in the inner switch. The
        // numbers sit just out of range: 3000000000 is above the int maximum of 2147483647, and
        // 1e39 is above the float maximum of about 3.4e38. The byte 0xFF never occurs in valid
        // UTF-8.
        return kind switch
        {
            "empty" => [],
            "truncated" => Valid()[..(Valid().Length * 2 / 3)],
            "random bytes" => RandomBytes(),
            "utf16" => Encoding.Unicode.GetBytes(Entry("{\"int\":1}")),
            // JSON readers take a stray byte inside a string and only fail when the text is read out.
            "bad byte in a key" => [.. Encoding.UTF8.GetBytes(Head + "{\"Curr"), 0xFF, .. Encoding.UTF8.GetBytes("ency\":{\"int\":1}}}")],
            "bad byte in a string" => [.. Encoding.UTF8.GetBytes(Head + "{\"PlayDate\":{\"string\":\"a"), 0xFF,
                .. Encoding.UTF8.GetBytes("b\"}}}")],
            _ => Encoding.UTF8.GetBytes(kind switch
            {
                "array" => "[1,2,3]",
                "bare string" => "\"Currency\"",
                "empty object" => "{}",
                "other format" => "{\"format\":\"settings\",\"version\":1,\"entries\":{}}",
                "newer version" => "{\"format\":\"NearMiss saved progress\",\"version\":2,\"entries\":{}}",
                "version as text" => "{\"format\":\"NearMiss saved progress\",\"version\":\"1\",\"entries\":{}}",
                "entries as array" => Head + "[]}",
                "int as text" => Entry("{\"int\":\"500\"}"),
                "int with fraction" => Entry("{\"int\":1.5}"),
                "int too big" => Entry("{\"int\":3000000000}"),
                "float as bool" => Entry("{\"float\":true}"),
                "float overflows" => Entry("{\"float\":1e39}"),
                "string as number" => Entry("{\"string\":5}"),
                "two types" => Entry("{\"int\":1,\"float\":1}"),
                "unknown type" => Entry("{\"bool\":true}"),
                "entry not an object" => Entry("500"),
                "duplicate key" => Head + "{\"Currency\":{\"int\":1},\"Currency\":{\"int\":2}}}",
                "trailing garbage" => Entry("{\"int\":1}") + "}",
                _ => throw new ArgumentException(kind),
            }),
        };
    }

    /// <summary>
    /// Holds one value of each stored type. The truncated case keeps the first two thirds of these
    /// bytes, which cuts the JSON off before its closing braces.
    /// </summary>
    private static byte[] Valid()
    {
        var values = new Dictionary<string, object> { ["Currency"] = 500, ["SOUND"] = 0.75f, ["PlayDate"] = "x" };
        return PrefsFile.Serialize(values);
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[512];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }
}
