using System.Runtime.CompilerServices;
using System.Buffers;

namespace NearMiss.Game.Content;

/// <summary>
/// The mixing desk of a looping song: stems go in with a gain, a pan, side-chain ducking and sends to a
/// shared room reverb and ping-pong delay; the returns are processed around the loop so their tails wrap
/// to the top of the song. Everything is summed in one pass, block by block on all cores, into the memory
/// of the spent stems: song-length buffers are the expensive part of building a track.
/// </summary>
internal sealed class Mixdown(Song song, Ducker? ducker = null)
{
    private const int Block = 4096;
    private readonly List<Input> inputs = [];

    public void Mono(float[] stem, float gain, float pan = 0f, float reverb = 0f, float delay = 0f, float duck = 0f)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        inputs.Add(new Input(stem, stem, MathF.Cos(angle) * MathF.Sqrt(2f) * gain, MathF.Sin(angle) * MathF.Sqrt(2f) * gain,
            reverb * gain, delay * gain, duck));
    }

    public void Stereo(float[] left, float[] right, float gain, float reverb = 0f, float duck = 0f) =>
        inputs.Add(new Input(left, right, gain, gain, reverb * gain * 0.5f, 0f, duck));

    /// <summary>Runs the returns, trims the sub-bass rumble and masters the song into a looping stereo clip.</summary>
    public Engine.AudioClip Finish(string name, float roomSize, int delaySteps, float delayFeedback,
        float targetRms = 0.17f)
    {
        var rate = song.sampleRate;
        var buses = inputs.SelectMany(i => new[] { i.left, i.right }).Distinct().Take(4).ToList();
        while (buses.Count < 4) buses.Add(song.Stem());
        var (left, right, reverbSend, delaySend) = (buses[0], buses[1], buses[2], buses[3]);
        var blocks = (song.frames + Block - 1) / Block;
        Parallel.For(0, blocks, b => SumBlock(b * Block, Math.Min(Block, song.frames - b * Block), buses));

        new PingPongDelay(delaySteps * song.stepSamples, delayFeedback, 3500f, rate)
            .Process(delaySend, left, right, 1f, loop: true);
        new Reverb(roomSize, 0.45f, rate).Process(reverbSend, left, right, 1f, loop: true);
        Parallel.Invoke(
            () => BufferOps.HighPass(left, 28f, 0.7f, rate, loop: true),
            () => BufferOps.HighPass(right, 28f, 0.7f, rate, loop: true));
        return Master.Stereo(name, left, right, targetRms, 1.15f, rate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SumBlock(int start, int count, List<float[]> buses)
    {
        var pool = ArrayPool<float>.Shared;
        var scratch = pool.Rent(Block * 5);
        var acc = scratch.AsSpan(0, Block * 4);
        acc.Clear();
        var duck = scratch.AsSpan(Block * 4, count);
        if (ducker is null) duck.Clear();
        else ducker.Fill(duck, start);

        foreach (var input in inputs)
        {
            for (var n = 0; n < count; n++)
            {
                var i = start + n;
                var g = 1f - input.duck * duck[n];
                var l = input.left[i] * g;
                var r = input.right[i] * g;
                acc[n] += l * input.gainL;
                acc[Block + n] += r * input.gainR;
                var mid = l + r;
                acc[2 * Block + n] += mid * input.reverb;
                acc[3 * Block + n] += mid * input.delay;
            }
        }
        for (var k = 0; k < 4; k++) acc.Slice(k * Block, count).CopyTo(buses[k].AsSpan(start, count));
        pool.Return(scratch);
    }

    /// <summary>A mono stem is its own left and right, so its sends are halved when the two are summed.</summary>
    private sealed record Input(float[] left, float[] right, float gainL, float gainR, float reverb, float delay, float duck)
    {
        public float reverb { get; } = left == right ? reverb * 0.5f : reverb;
        public float delay { get; } = left == right ? delay * 0.5f : delay;
    }
}
