/*
 * Checks the file names of screenshots: those made from the time stay distinct, and those named by
 * a script end in a single .png.
 */
namespace NearMiss.Desktop.Tests;

public sealed class ScreenshotPathTests
{
    [Fact]
    public void Quick_presses_in_one_second_each_keep_their_own_picture_in_the_save_folder()
    {
        // The two times are 20.245 s and 20.628 s in the same minute, so a name precise only to
        // the second would repeat.
        var at = new DateTime(2026, 12, 23, 11, 42, 20, 245);
        var first = Screenshots.PathFor("/save", at);
        var second = Screenshots.PathFor("/save", at.AddMilliseconds(383));

        Assert.NotEqual(first, second);
        Assert.Equal("/save", Path.GetDirectoryName(first));
        Assert.EndsWith(".png", second);
    }

    /// <summary>
    /// Only a final .png counts, in either case, so race.start still gets the extension.
    /// </summary>
    [Theory]
    [InlineData("menu", "menu.png")]
    [InlineData("menu.png", "menu.png")]
    [InlineData("Menu.PNG", "Menu.PNG")]
    [InlineData("race.start", "race.start.png")]
    public void A_script_screenshot_gets_one_png_extension(string name, string expected) =>
        Assert.Equal(Path.Combine("shots", expected), WindowScriptScreen.ShotPath("shots", name));
}
