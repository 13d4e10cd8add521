using NearMiss.Desktop;

namespace NearMiss.Desktop.Tests;

public class DesktopAudioTests
{
    // The device is refilled once a frame and, at the slow rates the window paces itself, at every poll of
    // its wait: the longest stretch without a refill is a frame just fast enough for the window library to
    // pace. A buffer shorter than that, running a little late, breaks the sound up.
    [Fact]
    public void A_device_buffer_outlasts_the_longest_stretch_between_refills()
    {
        var bufferSeconds = (double)DesktopAudio.FramesPerBuffer / AudioClip.DefaultSampleRate;
        var longestGap = Math.Max(1.0 / WindowHost.OwnPacingBelow, BetweenFrames.PollSeconds);

        Assert.True(bufferSeconds >= 1.5 * longestGap,
            $"a {bufferSeconds * 1000:0} ms buffer runs dry between refills {longestGap * 1000:0} ms apart running late");
    }
}
