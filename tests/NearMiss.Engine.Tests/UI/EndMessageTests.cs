/*
 * Checks that timed UI components, an Animation and a ScrollingText, send their end message at the
 * right frame and only once. A listener on the same object counts the messages, while w.rt.Frames
 * moves the clock on by sixtieths of a second to just before the end, just past it, and then well
 * beyond.
 */
namespace NearMiss.Engine.Tests;

public class EndMessageTests
{
    /// <summary>
    /// The methods are reached by name, through the endMessage strings the tests set, so renaming
    /// one means changing its string too.
    /// </summary>
    private sealed class EndListener : MonoBehaviour
    {
        public int ends;
        public float progressAtEnd = -1f;
        public void OnCreditsEnd() => ends++;
        public void OnIntroDone() => ends++;
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)] // paused: the clip runs on unscaled time
    [InlineData(1f, true)]
    public void An_animation_sends_its_end_message_once_when_it_has_run_its_length(float timeScale, bool loop)
    {
        var w = new UiWorld();
        var go = new GameObject("intro", UiWorld.Canvas("c").transform);
        var listener = go.AddComponent<EndListener>();
        // Starts at a value apply is not expected to pass, so the check for 0 after Play proves
        // that Play applies the first pose at once.
        float last = -1f;
        var anim = go.AddComponent<Animation>();
        anim.clip = new AnimationClip { length = 0.5f, loop = loop, endMessage = "OnIntroDone", apply = (_, t) => last = t };
        Time.timeScale = timeScale;
        Assert.True(anim.Play());
        Assert.Equal(0f, last);

        w.rt.Frames(27); // 0.45 s
        Assert.Equal(0, listener.ends);
        Assert.True(anim.isPlaying);
        // 33 frames make 0.55 s, past the 0.5 s length; the 60 after that would reveal a repeated
        // message.
        w.rt.Frames(6);
        w.rt.Frames(60);
        if (loop)
        {
            Assert.Equal(0, listener.ends);
            Assert.True(anim.isPlaying);
        }
        else
        {
            Assert.Equal(1, listener.ends);
            // The clip lasts 0.5 s yet ends on 1, so apply receives progress from 0 to 1, not
            // seconds.
            Assert.Equal(1f, last);
            Assert.False(anim.isPlaying);
        }
    }

    [Fact]
    public void Scrolling_credits_send_the_end_message_once_the_text_has_left_the_top()
    {
        var w = new UiWorld();
        var canvas = UiWorld.Canvas("credits");
        var roll = new GameObject("roll", canvas.transform);
        // The top edge starts at y 720, the bottom of the canvas, so the text begins just out of
        // sight.
        var rt = roll.AddComponent<RectTransform>().Place(new(.5f, 0f), new(0f, 720f), new(600f, 300f), new(.5f, 0f));
        var text = roll.AddComponent<Text>();
        text.text = "NearMiss\nThanks for playing";
        var listener = roll.AddComponent<EndListener>();
        var scroll = roll.AddComponent<ScrollingText>();
        scroll.speed = 600f; // 1020 px to travel before the bottom edge clears the top: 1.7 s
        scroll.endMessage = "OnCreditsEnd";
        Time.timeScale = 0f;

        w.rt.Frames(60);
        // At 600 px a second a frame moves 10 px: 720 - 600 = 120, although timeScale is 0.
        Assert.Equal(120f, rt.anchoredPosition.Y, 2);
        Assert.True(UIQuery.IsTextVisible(text.text));
        w.rt.Frames(40); // 1.667 s: the last line is still on screen
        Assert.Equal(0, listener.ends);
        // 103 frames make about 1.717 s, just past the 1.7 s needed.
        w.rt.Frames(3);
        Assert.Equal(1, listener.ends);
        Assert.True(scroll.finished);
        Assert.False(UIQuery.IsTextVisible(text.text));
        w.rt.Frames(60);
        Assert.Equal(1, listener.ends);

        scroll.Restart();
        w.rt.Frames(1);
        // Back to 720, then one frame of 10 px.
        Assert.Equal(710f, rt.anchoredPosition.Y, 2);
    }
}
