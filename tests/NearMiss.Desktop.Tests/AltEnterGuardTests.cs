/*
 * Runs scripted frames of Alt and Enter key states through an AltEnterGuard and compares its
 * answer for each frame with the expected one.
 */
namespace NearMiss.Desktop.Tests;

public sealed class AltEnterGuardTests
{
    // Frame by frame: (Alt down, Enter down) and whether the game sees Enter.
    public static TheoryData<string, (bool alt, bool enter, bool seen)[]> Sequences => new()
    {
        { "plain Enter", [(false, true, true), (false, true, true), (false, false, false)] },
        { "Alt+Enter", [(true, false, false), (true, true, false), (true, false, false)] },
        { "Alt let go before Enter", [(true, true, false), (false, true, false), (false, false, false), (false, true, true)] },
        { "Alt pressed while Enter held", [(false, true, true), (true, true, false), (false, true, false), (false, false, false)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Enter_that_came_with_Alt_never_reaches_the_game(string _, (bool alt, bool enter, bool seen)[] frames)
    {
        // One guard takes a sequence's frames in order, because its answer depends on earlier
        // ones: Enter without Alt is seen in the plain case but stays hidden when Alt was down
        // with it a frame before.
        var guard = new AltEnterGuard();
        Assert.Equal(frames.Select(f => f.seen), frames.Select(f => guard.GameSeesEnter(f.alt, f.enter)));
    }
}
