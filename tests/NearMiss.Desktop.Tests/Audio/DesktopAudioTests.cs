using NearMiss.Desktop;

namespace NearMiss.Desktop.Tests;

public class DesktopAudioTests
{
    [Fact]
    public void A_device_buffer_outlasts_a_late_frame_at_the_slowest_pace_the_game_sets()
    {
        var bufferSeconds = (double)DesktopAudio.FramesPerBuffer / AudioClip.DefaultSampleRate;
        var slowestFrame = 1.0 / MenuScript.MenuFrameRate;

        Assert.True(bufferSeconds >= 1.25 * slowestFrame,
            $"a {bufferSeconds * 1000:0} ms buffer runs dry between {slowestFrame * 1000:0} ms frames running a little late");
    }
}
