namespace NearMiss.Engine;

/// <summary>
/// Mixes every playing source into one stereo buffer: pitch by resampling, loops sample-exact, 3D sources
/// attenuated and panned against the listener. The window pushes the buffer to the sound device; tests read it.
/// </summary>
public sealed class AudioMixer(int sampleRate = AudioClip.DefaultSampleRate)
{
    public int SampleRate { get; } = sampleRate;

    /// <summary>Fills <paramref name="stereo"/> (interleaved L, R) with the next frames of all sources.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (AudioListener.pause) return;
        int frames = stereo.Length / 2;
        var listener = AudioListener.active;
        var ear = listener?.transform.position ?? Vector3.Zero;
        var earRight = listener?.transform.right ?? Vector3.UnitX;
        float master = Math.Clamp(AudioListener.volume, 0f, 1f);
        var sources = AudioSource.allSources;
        for (int s = 0; s < sources.Count; s++)
        {
            var src = sources[s];
            if (src.mute || src.destroyed) continue;
            var (gain, pan) = Spatial(src, ear, earRight);
            gain *= master;
            float left = gain * MathF.Min(1f, 1f - pan), right = gain * MathF.Min(1f, 1f + pan);
            if (src.isPlaying && src.clip != null)
            {
                bool keep = MixClip(stereo, frames, src.clip, ref src.position, src.pitch, src.volume * left, src.volume * right, src.loop);
                if (!keep) { src.isPlaying = false; src.position = 0; }
            }
            for (int i = src.oneShots.Count - 1; i >= 0; i--)
            {
                var (clip, vol, pos) = src.oneShots[i];
                bool keep = MixClip(stereo, frames, clip, ref pos, src.pitch, vol * left, vol * right, false);
                if (keep) src.oneShots[i] = (clip, vol, pos);
                else src.oneShots.RemoveAt(i);
            }
        }
        for (int i = 0; i < stereo.Length; i++)
        {
            // Soft clip: many loud cars at once should squash, not crackle.
            float x = stereo[i];
            stereo[i] = x > 1f || x < -1f ? MathF.Tanh(x) : x;
        }
    }

    private (float gain, float pan) Spatial(AudioSource src, Vector3 ear, Vector3 earRight)
    {
        float blend = Math.Clamp(src.spatialBlend, 0f, 1f);
        if (blend <= 0f) return (1f, 0f);
        var offset = src.transform.position - ear;
        float d = offset.Length();
        float min = MathF.Max(0.01f, src.minDistance);
        // Inverse-distance roll-off from minDistance, silent beyond maxDistance.
        float att = d <= min ? 1f : d >= src.maxDistance ? 0f : min / d * (1f - (d - min) / (src.maxDistance - min + 1e-3f) * 0.25f);
        float pan = d > 1e-3f ? Math.Clamp(Vector3.Dot(offset / d, earRight), -1f, 1f) * 0.6f : 0f;
        return (1f - blend + blend * att, pan * blend);
    }

    private bool MixClip(Span<float> stereo, int frames, AudioClip clip, ref double position, float pitch,
        float leftGain, float rightGain, bool loop)
    {
        var data = clip.samples;
        int ch = clip.channels;
        int length = clip.frameCount;
        if (length == 0) return false;
        double step = Math.Max(0.01, pitch) * clip.sampleRate / SampleRate;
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
            stereo[f * 2] += (l0 + (l1 - l0) * frac) * leftGain;
            stereo[f * 2 + 1] += (r0 + (r1 - r0) * frac) * rightGain;
            pos += step;
        }
        position = pos;
        return true;
    }
}
