/*
 * Composes and renders one looping dance track from note text, drum patterns and synth patches.
 * Build parses the chords, renders drums, pads, bass with pluck, and lead into separate stems in
 * parallel, and passes them to a Mixdown that produces the clip. Section divides the 48 bars into
 * five kinds of part, and the render methods vary patterns and patches by it. The form moves in
 * blocks of eight bars, and the progression, the melody start bars, Section and the bar numbers in
 * Drums must all agree on them.
 */
namespace NearMiss.Game.Content;

/// <summary>
/// "Overdrive": driving electronic track in D minor at 140 BPM, 48 bars. Intro, a groove section, a
/// melodic lift, a breakdown that builds back, and two drops; the last drop ends on A major, which
/// resolves into the intro's D minor when the track loops.
/// </summary>
internal static class Overdrive
{
    internal const int Bpm = 140;
    internal const int Bars = 48;

    /// <summary>
    /// One chord per bar, 48 in all, indexed by bar in the render loops; too few would throw there.
    /// The trailing spaces stop chords from running together where the pieces join.
    /// </summary>
    internal const string Progression =
        "Dm Bb F C Dm Bb F C " +               // intro 0-7
        "Dm Bb F C Dm Bb F C " +               // groove 8-15
        "Gm Bb C A Gm Bb C A " +               // lift 16-23
        "Bb F C Dm Bb F C A " +                // breakdown 24-31
        "Dm Bb F C Dm Bb F C " +               // drop 32-39
        "Gm Bb C A Gm Bb C A";                 // second drop 40-47

    internal const string HookA =
        "D5:2 F5:2 A5:4 G5:2 F5:2 E5:2 F5:2 | D5:2 F5:2 Bb5:4 A5:2 G5:2 F5:2 D5:2 | " +
        "C5:2 F5:2 A5:4 G5:2 A5:2 C6:4 | G5:6 E5:2 C5:4 E5:4 | " +
        "D5:2 F5:2 A5:4 G5:2 F5:2 E5:2 F5:2 | D5:2 F5:2 Bb5:4 A5:2 G5:2 F5:2 D5:2 | " +
        "C5:2 F5:2 A5:4 C6:2 A5:2 F5:4 | E5:4 F5:4 G5:4 E5:4";

    /// <summary>
    /// Used in both the lift and the second drop, which share the chords Gm Bb C A. The C# in every
    /// fourth bar is the third of A major.
    /// </summary>
    internal const string HookB =
        "G5:4 Bb5:4 D6:4 C6:2 Bb5:2 | A5:4 F5:4 D5:4 F5:4 | E5:2 F5:2 G5:4 C6:4 Bb5:2 G5:2 | A5:8 E5:4 C#5:4 | " +
        "G5:4 Bb5:4 D6:4 C6:2 Bb5:2 | A5:4 F5:4 D5:4 F5:4 | E5:2 F5:2 G5:4 C6:4 Bb5:2 G5:2 | A5:4 C#6:4 E6:4 C#6:4";

    /// <summary>
    /// Each note is a tone of its bar's chord, from F and D over Bb to E and C# over the closing A,
    /// so changing the breakdown's chords means changing this too.
    /// </summary>
    internal const string Breakdown =
        "F5:8 D5:8 | F5:8 A5:8 | G5:8 E5:8 | D5:16 | F5:8 D5:8 | C5:8 F5:8 | G5:8 E5:8 | E5:8 C#5:8";

    /// <summary>
    /// Four melodies of eight bars each fill bars 16 to 47, leaving the intro and groove without a
    /// lead. The extra HookB at -12 thickens the second drop only.
    /// </summary>
    internal static readonly Line[] LeadLines =
    [
        new(HookB, 16, velocity: 0.85f), new(Breakdown, 24, velocity: 0.75f), new(HookA, 32), new(HookB, 40),
        new(HookB, 40, -12, gain: 0.4f),
    ];

    private static readonly Patch Pad = new()
    {
        unison = 3, detuneCents = 16f, cutoff = 2200f, resonance = 0.6f,
        attack = 0.02f, decay = 1f, sustain = 1f, release = 0.35f, gain = 0.2f,
    };

    private static readonly Patch Bass = new()
    {
        cutoff = 250f, filterEnv = 2500f, filterDecay = 0.07f, resonance = 1f, sub = 0.5f,
        attack = 0.002f, decay = 0.2f, sustain = 0.5f, release = 0.03f,
    };

    /// <summary>
    /// With sustain at 0 a note dies away by itself after the 0.22 s decay, however long it is
    /// held.
    /// </summary>
    private static readonly Patch Pluck = new()
    {
        unison = 2, detuneCents = 6f, cutoff = 700f, filterEnv = 4500f, filterDecay = 0.08f, resonance = 0.9f,
        attack = 0.001f, decay = 0.22f, sustain = 0f, release = 0.1f,
    };

    private static readonly Patch Lead = new()
    {
        unison = 3, detuneCents = 9f, cutoff = 3000f, filterEnv = 2000f, filterDecay = 0.3f,
        attack = 0.005f, decay = 0.3f, sustain = 0.8f, release = 0.15f,
        vibratoCents = 10f, vibratoRate = 5.8f, vibratoDelay = 0.3f,
    };

    /// <summary>0 intro, 1 groove, 2 lift, 3 breakdown, 4 drop.</summary>
    private static int Section(int bar) => bar < 8 ? 0 : bar < 16 ? 1 : bar < 24 ? 2 : bar < 32 ? 3 : 4;

    public static Engine.AudioClip Build(int seed, int sampleRate = Engine.AudioClip.DefaultSampleRate)
    {
        var song = new Song(Bpm, Bars, sampleRate);
        var chords = Score.Chords(Progression);
        var stems = song.Stems(8);
        float[] kick = stems[0], clap = stems[1], hats = stems[2], bass = stems[3], pluck = stems[4];
        float[] lead = stems[5], padL = stems[6], padR = stems[7];

        // Each task owns the stems it writes, which is what lets them run together; the two pad
        // sides are separate arrays for the same reason.
        Parallel.Invoke(
            () => Drums(song, new DrumKit(sampleRate, seed, kickDecay: 0.28f, kickPitch: 50f, snareTone: 200f),
                kick, clap, hats, seed),
            () => Pads(song, chords, padL, -1),
            () => Pads(song, chords, padR, 1),
            () => BassAndPluck(song, chords, bass, pluck),
            () =>
            {
                foreach (var line in LeadLines) song.Play(Lead with { gain = line.gain }, lead, null, line.Notes());
            });

        // Requested after the drums are placed, since the dips follow the kicks. A release of 0.16
        // gives a dip with an 80 ms time constant, gone before the next beat 429 ms later.
        var mix = new Mixdown(song, song.Ducker(0.16f));
        mix.Mono(kick, 0.65f);
        mix.Mono(clap, 0.5f, -0.05f, reverb: 0.5f);
        mix.Mono(hats, 0.25f, 0.25f, reverb: 0.08f);
        mix.Mono(bass, 0.48f, duck: 0.3f);
        // The pads fall to 0.35 of their level under a kick, the deepest dip in the mix, and this
        // makes the pumping audible.
        mix.Stereo(padL, padR, 0.3f, reverb: 0.45f, duck: 0.65f);
        mix.Mono(pluck, 0.6f, -0.2f, reverb: 0.2f, delay: 0.45f);
        mix.Mono(lead, 0.34f, 0.05f, reverb: 0.3f, delay: 0.25f);
        // The echo time is three steps, about 0.32 s at this tempo. The first four stems added
        // become Finish's working buffers, so their contents are lost here.
        return mix.Finish("Overdrive", roomSize: 0.75f, delaySteps: 3, delayFeedback: 0.35f);
    }

    /// <summary>Drums, plus the crashes (on the hats) and the build-ups (rolls and risers on the clap).</summary>
    private static void Drums(Song song, DrumKit kit, float[] kick, float[] clap, float[] hats, int seed)
    {
        for (var bar = 0; bar < song.bars; bar++)
        {
            var section = Section(bar);
            // The last bar of each eight-bar block, except 31, where the breakdown has its own
            // roll. In bar 7 only the kick changes, as the clap is not yet playing.
            var fill = bar is 7 or 15 or 23 or 39 or 47;
            if (section != 3)
                song.Drum(kick, kit.Kick, bar, fill ? "X...X...X...X.X." : "X...X...X...X...", isKick: true);
            if (section is 1 or 2 or 4)
            {
                song.Drum(clap, kit.Clap, bar, fill ? "....X.......X.xx" : "....X.......X...");
                // Closed hats take the odd steps and open hats steps 2, 6, 10 and 14, which leaves
                // the four beats to the kick.
                song.Drum(hats, kit.ClosedHat, bar, ".4.4.4.4.4.4.4.4");
                song.Drum(hats, kit.OpenHat, bar, "..X...X...X...X.");
            }
            if (section == 0 && bar >= 4) song.Drum(hats, kit.OpenHat, bar, "..7...7...7...7.");
            if (section == 3 && bar is >= 28 and < 30) song.Drum(clap, kit.Clap, bar, "....5.......5...");
        }
        // The build-up tightens from quarter notes to eighths halfway through bar 30, then to
        // sixteenths in bar 31. It uses the snare sample but sits on the clap stem, so it shares
        // the clap's pan and reverb.
        song.Drum(clap, kit.Snare, 30, "4...4...4...4...");
        song.Drum(clap, kit.Snare, 30, "........4.4.4.4.");
        song.Drum(clap, kit.Snare, 31, "5566778899XXXXXX");
        foreach (var bar in new[] { 8, 16, 32, 40 })
            BufferOps.Stamp(hats, Song.Step(bar) * song.stepSamples, kit.Crash, 0.9f, true);
        // Each riser spans two bars and ends where a crash lands, at bars 8 and 32.
        song.Riser(clap, 6, 2, seed + 1, 0.15f);
        song.Riser(clap, 30, 2, seed + 2, 0.3f);
    }

    private static void Pads(Song song, Chord[] chords, float[] dest, int side)
    {
        for (var bar = 0; bar < song.bars; bar++)
        {
            var section = Section(bar);
            // In the intro the cutoff climbs from 600 Hz in bar 0 to 2000 in bar 7, one step short
            // of the patch's own 2200, so the groove enters without a jump. The breakdown swaps
            // the hard attack for a slow swell.
            var patch = section switch
            {
                0 => Pad with { cutoff = 600f + 200f * bar },
                3 => Pad with { attack = 0.4f, release = 0.8f },
                _ => Pad,
            };
            song.Chord(patch, dest, side, chords[bar].Voicing(57), Song.Step(bar), 16, section == 0 ? 0.8f : 1f);
        }
    }

    private static void BassAndPluck(Song song, Chord[] chords, float[] bass, float[] pluck)
    {
        for (var bar = 0; bar < song.bars; bar++)
        {
            var chord = chords[bar];
            // The root falls between 34 and 45: Bb is lowest at 34, Dm gives 38 and A is highest
            // at 45.
            var root = chord.Bass(34);
            var section = Section(bar);
            if (section == 3)
            {
                song.Play(Bass with { filterEnv = 600f }, bass, null, [new NoteEvent(Song.Step(bar), 16, root, 0.7f)]);
            }
            else
            {
                // The full pattern rests on steps 0, 4, 8 and 12, where the kick hits, and the
                // intro plays only the off-beats.
                var pattern = section == 0 ? "..x...x...x...x." : ".xxx.xxx.xxx.xx+";
                song.Play(section == 0 ? Bass with { filterEnv = 900f } : Bass, bass, null, Line(pattern, root, bar),
                    gate: section == 0 ? 0.8f : 0.7f);
            }

            if (section == 0 && bar < 4) continue;
            var voicing = chord.Voicing(69);
            // Five ascending tones, for Dm 69, 74, 77, 81, 86. The index i * 2 % 5 visits them as
            // 0, 2, 4, 1, 3 and restarts at 0 in every bar.
            int[] tones = [voicing[0], voicing[1], voicing[2], voicing[0] + 12, voicing[1] + 12];
            var level = section == 0 ? 0.5f : section == 3 ? 0.7f : 1f;
            // A five-note cycle over sixteen steps: the figure shifts against the beat and shimmers.
            var notes = Enumerable.Range(0, 16)
                .Select(i => new NoteEvent(Song.Step(bar, i), 1, tones[i * 2 % 5], (i % 4 == 0 ? 1f : 0.7f) * level));
            // The query is lazy and captures bar, one variable for the whole loop, so the notes
            // must be read before the next pass.
            song.Play(Pluck, pluck, null, notes, gate: 0.6f);
        }
    }

    /// <summary>A bass bar from a pattern: "x" the root, "+" the root an octave up, "." silent.</summary>
    private static IEnumerable<NoteEvent> Line(string pattern, int root, int bar)
    {
        // The sparse intro pattern gets notes two steps long; the dense one needs single steps so
        // that neighbours do not overlap.
        var length = pattern.StartsWith("..x") ? 2 : 1;
        for (var i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] == '.') continue;
            // The accent falls on steps 1, 5, 9 and 13, the first note after each kick; the intro
            // pattern has no notes there and stays at 0.85.
            yield return new NoteEvent(Song.Step(bar, i), length, pattern[i] == '+' ? root + 12 : root, i % 4 == 1 ? 1f : 0.85f);
        }
    }
}
