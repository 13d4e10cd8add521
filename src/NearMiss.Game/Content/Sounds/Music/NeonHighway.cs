/*
 * Composes and renders one looping synthwave track from note text, drum patterns and synth
 * patches. Build parses the chords, lets parallel tasks render drums, pads, bass with arpeggio,
 * and lead into separate stems, then hands the stems to a Mixdown that returns the finished clip.
 * Section maps a bar to its part of the song, and the render methods use it to choose patterns,
 * levels and filter settings. Chord text, melody start bars and the bar numbers in Drums describe
 * the same 32-bar plan, so a change to the form has to be made in all of them.
 */
namespace NearMiss.Game.Content;

/// <summary>
/// "Neon Highway": night-drive synthwave in A minor at 100 BPM, 32 bars. Intro, verse, chorus, a bridge
/// that lifts into the last chorus, whose closing E major chord leads back to the intro's A minor.
/// </summary>
internal static class NeonHighway
{
    internal const int Bpm = 100;
    internal const int Bars = 32;

    /// <summary>
    /// One chord per bar, 32 in all: the render loops index the parsed array by bar, so a shorter
    /// list would run out of range. The space ending each piece keeps its last chord apart from the
    /// next piece's first.
    /// </summary>
    internal const string Progression =
        "Am F C G " +                          // intro 0-3
        "Am F C G Am F C G " +                 // verse 4-11
        "F G Am Am F G C E " +                 // chorus 12-19
        "Dm Em F G " +                         // bridge 20-23
        "F G Am Am F G C E";                   // last chorus 24-31

    /// <summary>
    /// Each entry is a note and its length in sixteenth steps, and each bar adds up to 16, as in 3
    /// + 3 + 2 + 4 + 4. The eight bars fit the chorus chords; the G#4 in the last one is the third
    /// of E major.
    /// </summary>
    internal const string Chorus =
        "C5:3 A4:3 C5:2 F5:4 E5:4 | D5:3 B4:3 D5:2 G5:4 F5:2 E5:2 | E5:6 D5:2 C5:4 B4:2 C5:2 | A4:12 -:4 | " +
        "C5:3 A4:3 C5:2 F5:4 A5:4 | G5:6 F5:2 E5:4 D5:4 | E5:6 D5:2 C5:4 E5:4 | B4:4 G#4:4 B4:4 E5:4";

    internal const string Bridge = "A4:12 F4:4 | B4:12 G4:4 | C5:12 A4:4 | D5:8 E5:4 D5:4";

    /// <summary>
    /// Every note belongs to its bar's chord when started at bar 8: E over Am, C over F, E over C,
    /// D over G.
    /// </summary>
    internal const string Counter = "E5:16 | C5:16 | E5:16 | D5:16";

    /// <summary>Thirds under the bridge's lead, which climbs in fifths above the roots.</summary>
    internal const string BridgeCounter = "F4:16 | G4:16 | A4:16 | B4:16";

    /// <summary>
    /// The number after the text is the start bar, which must match the section whose chords the
    /// melody was written over. The last chorus appears twice, the second time at -12 and a lower
    /// gain, as a doubling beneath the first.
    /// </summary>
    internal static readonly Line[] LeadLines =
    [
        new(Chorus, 12), new(Bridge, 20, velocity: 0.8f), new(Chorus, 24), new(Chorus, 24, -12, gain: 0.45f),
    ];

    internal static readonly Line[] StringLines = [new(Counter, 8, velocity: 0.7f), new(BridgeCounter, 20, velocity: 0.7f)];

    /// <summary>
    /// One index per sixteenth step into the four tones built by Arpeggio, so values must stay
    /// within 0 to 3.
    /// </summary>
    private static readonly int[] ArpOrder = [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 2, 1, 2, 1];

    /// <summary>
    /// The 1.1 s release lets a chord ring on under the next one; a bar lasts 2.4 s at this tempo.
    /// </summary>
    private static readonly Patch Pad = new()
    {
        unison = 3, detuneCents = 11f, cutoff = 1700f, resonance = 0.6f,
        attack = 0.35f, decay = 1f, sustain = 1f, release = 1.1f, gain = 0.22f,
    };

    private static readonly Patch Bass = new()
    {
        cutoff = 320f, filterEnv = 1500f, filterDecay = 0.12f, resonance = 0.9f, sub = 0.6f,
        attack = 0.003f, decay = 0.4f, sustain = 0.6f, release = 0.05f,
    };

    private static readonly Patch Arp = new()
    {
        wave = Wave.Square, cutoff = 900f, filterEnv = 3200f, filterDecay = 0.09f, resonance = 1.1f,
        attack = 0.002f, decay = 0.25f, sustain = 0.15f, release = 0.08f,
    };

    private static readonly Patch Lead = new()
    {
        unison = 2, detuneCents = 7f, cutoff = 2400f, filterEnv = 1500f, filterDecay = 0.25f,
        attack = 0.012f, decay = 0.4f, sustain = 0.75f, release = 0.22f,
        vibratoCents = 14f, vibratoRate = 5.2f, vibratoDelay = 0.22f,
    };

    private static readonly Patch Strings = new()
    {
        wave = Wave.Triangle, unison = 2, detuneCents = 9f, cutoff = 3000f,
        attack = 0.6f, decay = 1f, sustain = 1f, release = 1.2f,
    };

    /// <summary>0 intro, 1 verse, 2 chorus, 3 bridge.</summary>
    private static int Section(int bar) => bar < 4 ? 0 : bar < 12 ? 1 : bar < 20 ? 2 : bar < 24 ? 3 : 2;

    public static Engine.AudioClip Build(int seed, int sampleRate = Engine.AudioClip.DefaultSampleRate)
    {
        var song = new Song(Bpm, Bars, sampleRate);
        var chords = Score.Chords(Progression);
        var stems = song.Stems(8);
        float[] kick = stems[0], snare = stems[1], hats = stems[2], bass = stems[3], arp = stems[4];
        float[] lead = stems[5], padL = stems[6], padR = stems[7];

        // The tasks share song and chords but write to different stems, so none of them needs a
        // lock on the audio. Drums keeps three stems to itself because it adds crashes and risers
        // to the hats and snare.
        Parallel.Invoke(
            () => Drums(song, new DrumKit(sampleRate, seed, kickDecay: 0.36f, kickPitch: 48f, snareTone: 175f),
                kick, snare, hats, seed),
            () => Pads(song, chords, padL, -1),
            () => Pads(song, chords, padR, 1),
            () => BassAndArp(song, chords, bass, arp),
            () =>
            {
                foreach (var line in LeadLines) song.Play(Lead with { gain = line.gain }, lead, null, line.Notes());
            });

        // The ducker works from kick positions, which Drums lays down, so it is requested only
        // after all tasks have finished.
        var mix = new Mixdown(song, song.Ducker(0.22f));
        mix.Mono(kick, 0.95f);
        mix.Mono(snare, 0.55f, 0.05f, reverb: 0.8f);
        mix.Mono(hats, 0.4f, 0.3f, reverb: 0.1f);
        mix.Mono(bass, 0.38f, duck: 0.18f);
        // A duck of 0.35 leaves the pads at 0.65 of their level at the deepest point of a kick's
        // dip.
        mix.Stereo(padL, padR, 0.33f, reverb: 0.5f, duck: 0.35f);
        mix.Mono(arp, 0.18f, -0.25f, reverb: 0.15f, delay: 0.5f);
        mix.Mono(lead, 0.55f, 0.1f, reverb: 0.3f, delay: 0.22f);
        // Three steps of 0.15 s make a 0.45 s echo. Finish reuses the first four stems added as
        // its output and send buffers, so the stems are spent after this call.
        return mix.Finish("NeonHighway", roomSize: 0.82f, delaySteps: 3, delayFeedback: 0.38f);
    }

    /// <summary>Drums, plus the crashes (on the hats) and risers (on the snare, for its big room).</summary>
    private static void Drums(Song song, DrumKit kit, float[] kick, float[] snare, float[] hats, int seed)
    {
        for (var bar = 0; bar < song.bars; bar++)
        {
            var section = Section(bar);
            if (section is 1 or 2)
            {
                // The bars just before the bridge or a new chorus, and the last bar of the loop,
                // end in a snare roll.
                var phraseEnd = bar is 11 or 19 or 31;
                song.Drum(kick, kit.Kick, bar, bar % 2 == 1 ? "X.......X.x....." : "X.......X.......", isKick: true);
                song.Drum(snare, kit.Snare, bar, phraseEnd ? "....X.......6789" : "....X.......X...");
                song.Drum(hats, kit.ClosedHat, bar, section == 2 ? "o...o...o...o..." : "o.x.o.x.o.x.o.x.");
                if (section == 2) song.Drum(hats, kit.OpenHat, bar, "..6...6...6...6.");
            }
        }
        // The loop above leaves the intro and bridge without a beat, so their pick-ups and rolls
        // are placed by hand.
        song.Drum(hats, kit.ClosedHat, 2, "......o.....o.o.");
        song.Drum(hats, kit.ClosedHat, 3, "o.o.o.o.o.o.o.o.");
        song.Drum(snare, kit.Snare, 3, "............5678");
        song.Drum(snare, kit.Snare, 23, "1122334455667789");
        foreach (var bar in new[] { 4, 12, 24 }) BufferOps.Stamp(hats, Song.Step(bar) * song.stepSamples, kit.Crash, 1f, true);
        // Both risers cover the two bars before a crash, ending at bars 4 and 24. The seed offsets
        // give each its own noise.
        song.Riser(snare, 2, 2, seed + 1, 0.2f);
        song.Riser(snare, 22, 2, seed + 2, 0.3f);
    }

    /// <summary>One side of the pad chords and of the string counter-melody over them.</summary>
    private static void Pads(Song song, Chord[] chords, float[] dest, int side)
    {
        // Voicing(55) keeps chords within notes 55 to 66: Am gives 57, 60, 64 and F gives 57, 60,
        // 65, so one voice moves by a semitone.
        for (var bar = 0; bar < song.bars; bar++)
            song.Chord(Pad, dest, side, chords[bar].Voicing(55), Song.Step(bar), 16, Section(bar) == 0 ? 0.7f : 1f);
        foreach (var line in StringLines) song.PlaySide(Strings with { gain = 0.45f }, dest, side, line.Notes());
    }

    private static void BassAndArp(Song song, Chord[] chords, float[] bass, float[] arp)
    {
        for (var bar = 0; bar < song.bars; bar++)
        {
            // Bass(33) puts the root between 33 and 44, so Am sits at the bottom on 33 and F lands
            // on 41.
            var chord = chords[bar];
            var section = Section(bar);
            if (section is 1 or 2)
                song.Play(Bass, bass, null, Eighths(chord.Bass(33), bar));
            else
                song.Play(Bass, bass, null, [new NoteEvent(Song.Step(bar), 16, chord.Bass(33), section == 0 ? 0.55f : 0.8f)]);

            if (section == 3) continue;
            // Over intro bars 0 to 3 this runs 0.25, 0.45, 0.65, 0.85, so the filter sweep grows
            // from 800 Hz towards the full 3200.
            var open = section == 0 ? 0.25f + 0.2f * bar : 1f;
            var patch = Arp with { filterEnv = Arp.filterEnv * open, gain = section == 0 ? 0.6f + 0.1f * bar : 1f };
            song.Play(patch, arp, null, Arpeggio(chord.Voicing(69), bar), gate: 0.5f);
        }
    }

    /// <summary>Driving eighth notes on the root, the last one jumping up an octave into the next bar.</summary>
    private static IEnumerable<NoteEvent> Eighths(int root, int bar)
    {
        // Even values of i fall on the beats (steps 0, 4, 8, 12) and are played louder.
        for (var i = 0; i < 8; i++)
            yield return new NoteEvent(Song.Step(bar, 2 * i), 2, i == 7 ? root + 12 : root, i % 2 == 0 ? 1f : 0.8f);
    }

    private static IEnumerable<NoteEvent> Arpeggio(int[] voicing, int bar)
    {
        // Needs at least three chord tones and ignores a fourth. As a voicing spans less than an
        // octave, its lowest note plus 12 is always the top: Am gives 69, 72, 76, 81.
        int[] tones = [voicing[0], voicing[1], voicing[2], voicing[0] + 12];
        for (var i = 0; i < ArpOrder.Length; i++)
            yield return new NoteEvent(Song.Step(bar, i), 1, tones[ArpOrder[i]], i % 4 == 0 ? 1f : 0.75f);
    }
}
