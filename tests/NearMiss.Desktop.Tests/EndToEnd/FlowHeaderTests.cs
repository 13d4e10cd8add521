/*
 * Checks how the first two lines of a flow become game arguments and save entries. Text goes
 * through FlowHeader.Read, WriteSave puts the result in a temporary folder, and the folder is then
 * inspected through a reopened PrefsStore or on disk. Each test deletes its folder in a finally
 * block.
 */
namespace NearMiss.Desktop.Tests;

public class FlowHeaderTests
{
    [Theory]
    [InlineData("# args: --scene 03-Forest --mode 1", "# save: Currency=5000 SOUND=0.25 PlayDate=today")]
    [InlineData("# save: Currency=5000 SOUND=0.25 PlayDate=today", "# args: --scene 03-Forest --mode 1")]
    public void Either_header_in_either_line_is_read_and_the_save_lands_typed_in_the_store(string first, string second)
    {
        var header = FlowHeader.Read([first, second, "# args: --autopilot", "wait 1"]);
        Assert.Equal(["--scene", "03-Forest", "--mode", "1"], header.Args); // a third line is the flow's, not the header's

        var folder = Directory.CreateTempSubdirectory("nearmiss-header-").FullName;
        try
        {
            header.WriteSave(folder);
            using var store = PrefsStore.Open(folder);
            // Each value's type comes from its text: 5000 is an int, 0.25 has a point and becomes
            // a float, today stays a string. PlayDate is expected before SOUND although the header
            // names it after.
            Assert.Equal(
                [new("Currency", 5000), new("PlayDate", "today"), new("SOUND", 0.25f)],
                store.Entries());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_flow_without_headers_gets_no_args_and_no_save_file()
    {
        var header = FlowHeader.Read(["# A fresh save.", "wait 3.5"]);
        Assert.Empty(header.Args);
        var folder = Directory.CreateTempSubdirectory("nearmiss-header-").FullName;
        try
        {
            // With no save entries WriteSave returns before it opens a store, so nothing creates
            // the file.
            header.WriteSave(folder);
            Assert.False(File.Exists(Path.Combine(folder, PrefsStore.FileName)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
        // The word has no equals sign, so Entry throws while Read is still collecting the entries.
        Assert.Throws<FormatException>(() => FlowHeader.Read(["# save: Currency"]));
    }
}
