/*
 * Checks that the sound library builds clips lazily, once each, and that the shared instance
 * matches the constants in SoundNames. The first tests use small private libraries whose builders
 * count their calls, so they neither depend on nor alter the shared one.
 */
using NearMiss.Engine;
using NearMiss.Game.Content;

namespace NearMiss.Game.Tests.Content;

public class SoundLibraryTests
{
    [Fact]
    public void A_sound_is_built_on_first_request_and_then_handed_out_again()
    {
        var builds = 0;
        var library = new SoundLibrary([("Beep", false, () =>
        {
            builds++;
            return new AudioClip("Beep", new float[100]);
        })]);

        // Creating the library and asking IsBuilt must not trigger a build; Get is what does.
        Assert.False(library.IsBuilt("Beep"));
        Assert.Equal(0, builds);
        var first = library.Get("Beep");
        var second = library.Get("Beep");

        Assert.True(library.IsBuilt("Beep"));
        Assert.Equal(1, builds);
        Assert.Same(first, second);
    }

    [Fact]
    public void Concurrent_first_requests_still_build_once()
    {
        var builds = 0;
        var library = new SoundLibrary([("Slow", false, () =>
        {
            // The count is atomic because a faulty library could run this on several threads at
            // once. The sleep holds the first build open long enough for other requests to arrive
            // during it.
            Interlocked.Increment(ref builds);
            Thread.Sleep(50);
            return new AudioClip("Slow", new float[10]);
        })]);

        var clips = Enumerable.Range(0, 8).AsParallel().Select(_ => library.Get("Slow")).ToList();

        Assert.Equal(1, builds);
        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Fact]
    public void Unknown_names_are_reported_not_invented()
    {
        var library = new SoundLibrary([]);

        Assert.Throws<KeyNotFoundException>(() => library.Get("Nope"));
        Assert.False(library.TryGet("Nope", out var clip));
        Assert.Null(clip);
    }

    [Fact]
    public void The_shared_library_holds_every_named_sound_and_marks_the_loops()
    {
        var library = SoundLibrary.Shared;
        // IsLiteral picks out the const fields, so a constant without a library entry fails the
        // test, and so does an entry without a constant.
        var names = typeof(SoundNames).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetValue(null)!);

        Assert.Equal(names.Order(), library.Names.Order());
        Assert.All(SoundNames.Soundtracks.Concat(SoundNames.Ambiences).Append(SoundNames.EngineLoop).Append(SoundNames.PlayerEngine).Append(SoundNames.TyreSkid),
            n => Assert.True(library.IsLooping(n), n));
        Assert.All(new[] { SoundNames.Crash, SoundNames.Explosion, SoundNames.NearMissWhoosh, SoundNames.UiClick },
            n => Assert.False(library.IsLooping(n), n));
        // Unlike the names above, the soundtracks are compared unsorted, so their order counts.
        Assert.Equal(SoundNames.Soundtracks, library.Soundtracks().Select(c => c.name));
    }
}
