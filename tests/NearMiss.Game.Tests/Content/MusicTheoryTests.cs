/*
 * Checks the music notation helpers against known values, then uses them to check the two written
 * soundtracks. Pitch, Chord and Score are tested with literal notes, chords and bars. The later
 * tests feed each track's progression and melody lines through Score and compare notes with the
 * scale and the chord sounding below. Throws turns a refused text into a boolean for the tests of
 * bad input.
 */
using NearMiss.Game.Content;

namespace NearMiss.Game.Tests.Content;

public class MusicTheoryTests
{
    /// <summary>
    /// Accidentals may cross the octave number: B#3 is 59 + 1 = 60, the same key as C4, and Cb4 is
    /// 60 - 1 = 59. Twelve numbers make an octave, so A1 at 33 is three octaves below A4 and 440 /
    /// 8 = 55 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("A1", 33, 55f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("C#5", 73, 554.37f)]
    [InlineData("Bb2", 46, 116.54f)]
    [InlineData("B#3", 60, 261.63f)]
    [InlineData("Cb4", 59, 246.94f)]
    public void Note_names_map_to_midi_numbers_and_equal_tempered_pitches(string name, int midi, float hz)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        Assert.Equal(hz, Pitch.Frequency(midi), 0.01f);
    }

    /// <summary>
    /// The chord's notes are moved by octaves into the twelve numbers from low upward and sorted,
    /// so the root need not be lowest: F from 55 gives A 57, C 60, F 65.
    /// </summary>
    [Theory]
    [InlineData("Am", 55, new[] { 57, 60, 64 })]
    [InlineData("F", 55, new[] { 57, 60, 65 })]
    [InlineData("G", 55, new[] { 55, 59, 62 })]
    [InlineData("E", 55, new[] { 56, 59, 64 })]
    [InlineData("Bb", 57, new[] { 58, 62, 65 })]
    [InlineData("C#m", 60, new[] { 61, 64, 68 })]
    [InlineData("Fmaj7", 60, new[] { 60, 64, 65, 69 })]
    public void Chords_are_voiced_close_inside_one_octave_window(string chord, int low, int[] expected)
    {
        Assert.Equal(expected, Chord.Parse(chord).Voicing(low));
    }

    [Theory]
    [InlineData("A4:8 | C5:8", "bar line after half a bar")]
    [InlineData("A4", "no length")]
    [InlineData("H4:4", "no such note")]
    [InlineData("A4:0", "zero length")]
    public void Melodies_that_do_not_add_up_are_refused(string melody, string why)
    {
        Assert.True(Throws(() => Score.Melody(melody)), why);
    }

    [Fact]
    public void Drum_bars_must_be_sixteen_steps_of_known_velocities()
    {
        // The position in the text is the step: X at 0 is full velocity, x at 4 is 0.75 and the
        // digit 5 at 9 is 0.5. Dots are rests.
        Assert.Equal([(0, 1f), (4, 0.75f), (9, 0.5f)], Score.Hits("X...x....5......").ToArray());
        // ToArray runs the enumeration inside the delegate, so an error raised while the hits are
        // being read is caught too.
        Assert.True(Throws(() => Score.Hits("X...x...").ToArray()));
        Assert.True(Throws(() => Score.Hits("X...?...........").ToArray()));
    }

    [Theory]
    [InlineData("NeonHighway")]
    [InlineData("Overdrive")]
    public void Every_melody_stays_in_key_and_its_held_notes_belong_to_the_chord_below(string track)
    {
        var (progression, scale, lines) = track switch
        {
            // A natural minor, plus the raised seventh (G#) of its E major chord.
            "NeonHighway" => (NeonHighway.Progression, new[] { 9, 11, 0, 2, 4, 5, 7, 8 },
                NeonHighway.LeadLines.Concat(NeonHighway.StringLines)),
            // D natural minor, plus the raised seventh (C#) of its A major chord.
            _ => (Overdrive.Progression, new[] { 2, 4, 5, 7, 9, 10, 0, 1 }, Overdrive.LeadLines.AsEnumerable()),
        };
        var chords = Score.Chords(progression);
        foreach (var line in lines)
        {
            foreach (var note in line.Notes())
            {
                // Octaves drop out here: A4 is 69, and 69 % 12 = 9, the first entry of the
                // NeonHighway scale.
                var pc = note.midi % 12;
                Assert.True(scale.Contains(pc), $"{track}: {note} is out of key");
                // Notes under half a bar may pass through tones outside the chord; they only have
                // to be in key.
                if (note.steps < 8) continue;
                // Steps count from the start of the line, so each line is checked from the first
                // chord on. Step 40 is in bar 2, and the remainder repeats the progression under a
                // longer line.
                var chord = chords[note.step / Score.StepsPerBar % chords.Length];
                var tones = chord.intervals.Select(i => (chord.root + i) % 12);
                Assert.True(tones.Contains(pc), $"{track}: held {note} clashes with the chord of bar {note.step / 16}");
            }
        }
    }

    [Theory]
    [InlineData(NeonHighway.Progression, NeonHighway.Bars)]
    [InlineData(Overdrive.Progression, Overdrive.Bars)]
    public void Every_bar_of_a_soundtrack_has_a_chord(string progression, int bars)
    {
        // The chord lookup in the melody test wraps around, so a progression that is too short
        // could pass there. The length is pinned here.
        Assert.Equal(bars, Score.Chords(progression).Length);
    }

    private static bool Throws(Action action)
    {
        try
        {
            action();
            return false;
        }
        catch (FormatException)
        {
            // Just FormatException counts as a refusal; another exception escapes and fails the
            // test.
            return true;
        }
    }
}
