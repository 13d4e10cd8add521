namespace NearMiss.Engine;

/// <summary>
/// Mixes every playing source into one stereo buffer: pitch by resampling, loops sample-exact, 3D sources
/// attenuated and panned against the listener. The window pushes the buffer to the sound device; tests read it.
/// A paused listener hears only the sources made to ignore its pause (the screens' own clicks).
/// </summary>
public sealed class AudioMixer(int sampleRate = AudioClip.DefaultSampleRate)
{
    public int SampleRate { get; } = sampleRate;

    /// <summary>Fills <paramref name="stereo"/> (interleaved L, R) with the next frames of all sources.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        bool paused = AudioListener.pause;
        int frames = stereo.Length / 2;
        var listener = AudioListener.active;
        var ear = listener?.transform.position ?? Vector3.Zero;
        var earRight = listener?.transform.right ?? Vector3.UnitX;
        float master = Math.Clamp(AudioListener.volume, 0f, 1f);
        var sources = AudioSource.allSources;
        for (int s = 0; s < sources.Count; s++)
        {
            var src = sources[s];
            // A source skipped while paused keeps its last levels, and glides on from them once unpaused.
            if (src.destroyed || (paused && !src.ignoreListenerPause)) continue;
            var (gain, pan) = Spatial(src, ear, earRight);
            gain = src.mute ? 0f : gain * (src.ignoreListenerVolume ? 1f : master);
            float left = gain * MathF.Min(1f, 1f - pan), right = gain * MathF.Min(1f, 1f + pan);
            bool sounding = (src.isPlaying && src.clip != null) || src.oneShots.Count > 0;
            // Gains glide from where the last buffer left them, so a car passing, a muted source or a moved
            // slider never steps the waveform at a buffer's edge. A source starting afresh starts at its level.
            bool glide = sounding && src.mixedBefore;
            var (fromLeft, fromRight) = glide ? src.mixedGain : (left, right);
            float fromVolume = glide ? src.mixedVolume : src.volume;
            // Pitch glides the same way: an engine revving with the car's speed rises smoothly, not in a
            // staircase of one step per buffer.
            float pitch = MathF.Max(MinPitch, src.pitch);
            var pitchRamp = new PitchRamp(glide ? src.mixedPitch : pitch, pitch, frames);
            src.mixedGain = (left, right);
            src.mixedVolume = src.volume;
            src.mixedPitch = pitch;
            src.mixedBefore = sounding;
            // A muted source holds its place once it has faded out.
            if (!sounding || (src.mute && fromLeft == 0f && fromRight == 0f)) continue;
            var ramp = new Ramp(fromLeft, fromRight, left, right, frames);
            if (src.isPlaying && src.clip != null)
            {
                var withVolume = new Ramp(fromLeft * fromVolume, fromRight * fromVolume, left * src.volume, right * src.volume, frames);
                bool keep = MixClip(stereo, frames, src.clip, ref src.position, pitchRamp, 1f, withVolume, src.loop);
                if (!keep) { src.isPlaying = false; src.position = 0; }
            }
            for (int i = src.oneShots.Count - 1; i >= 0; i--)
            {
                var (clip, vol, pos) = src.oneShots[i];
                bool keep = MixClip(stereo, frames, clip, ref pos, pitchRamp, vol, ramp, false);
                if (keep) src.oneShots[i] = (clip, vol, pos);
                else src.oneShots.RemoveAt(i);
            }
        }
        for (int i = 0; i < stereo.Length; i++) stereo[i] = SoftClip.Apply(stereo[i]);
    }

    private (float gain, float pan) Spatial(AudioSource src, Vector3 ear, Vector3 earRight)
    {
        float blend = Math.Clamp(src.spatialBlend, 0f, 1f);
        if (blend <= 0f) return (1f, 0f);
        var offset = src.transform.position - ear;
        float d = offset.Length();
        float min = MathF.Max(0.01f, src.minDistance);
        // Inverse-distance roll-off from minDistance, tapering to silence at maxDistance: reaching nothing
        // there, a car crossing that distance fades out rather than dropping out.
        float att = d <= min ? 1f : d >= src.maxDistance ? 0f : min / d * (src.maxDistance - d) / (src.maxDistance - min);
        float pan = d > 1e-3f ? Math.Clamp(Vector3.Dot(offset / d, earRight), -1f, 1f) * 0.6f : 0f;
        return (1f - blend + blend * att, pan * blend);
    }

    private const float MinPitch = 0.01f;

    private bool MixClip(Span<float> stereo, int frames, AudioClip clip, ref double position, PitchRamp pitch,
        float volume, Ramp ramp, bool loop)
    {
        var data = clip.samples;
        int ch = clip.channels;
        int length = clip.frameCount;
        if (length == 0) return false;
        double rate = (double)clip.sampleRate / SampleRate;
        double pos = position;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop) { position = pos; return false; }
                pos -= length * Math.Floor(pos / length);
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1 >= length ? (loop ? 0 : i0) : i0 + 1;
            float l0 = data[i0 * ch], l1 = data[i1 * ch];
            float r0 = ch == 2 ? data[i0 * ch + 1] : l0, r1 = ch == 2 ? data[i1 * ch + 1] : l1;
            var (leftGain, rightGain) = ramp.At(f);
            stereo[f * 2] += (l0 + (l1 - l0) * frac) * leftGain * volume;
            stereo[f * 2 + 1] += (r0 + (r1 - r0) * frac) * rightGain * volume;
            pos += pitch.At(f) * rate;
        }
        position = pos;
        return true;
    }

    /// <summary>A straight line from the last buffer's gains to this one's, reached on its last frame.</summary>
    private readonly struct Ramp(float fromLeft, float fromRight, float toLeft, float toRight, int frames)
    {
        public (float left, float right) At(int frame)
        {
            float u = (frame + 1f) / frames;
            return (fromLeft + (toLeft - fromLeft) * u, fromRight + (toRight - fromRight) * u);
        }
    }

    /// <summary>The playback rate from the last buffer's pitch to this one's, reached on its last frame.</summary>
    private readonly struct PitchRamp(float from, float to, int frames)
    {
        public double At(int frame) => from + (double)(to - from) * (frame + 1) / frames;
    }
}
