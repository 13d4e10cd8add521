using System.Runtime.CompilerServices;

namespace NearMiss.Game.Content;

/// <summary>
/// Side-chain pumping: how far the pads and bass dip after each kick, recovering over the release. The
/// dip ramps in over a few milliseconds so it never clicks, and a dip from the last bar carries into the
/// first. Computed on demand per block, so it costs no song-length buffer.
/// </summary>
internal sealed class Ducker
{
    private readonly float[] shape;
    private readonly int[] starts; // sorted kick positions, led by the last two shifted one loop earlier

    public Ducker(IEnumerable<int> kickSamples, int frames, float release, int sampleRate)
    {
        var attack = sampleRate / 250;
        shape = new float[(int)(release * sampleRate * 2.5f)];
        for (var n = 0; n < shape.Length; n++)
            shape[n] = n < attack ? (float)n / attack : MathF.Exp(-(n - attack) / (release * sampleRate * 0.5f));
        var sorted = kickSamples.Select(k => k % frames).Distinct().Order().ToList();
        starts = [.. sorted.TakeLast(2).Select(k => k - frames), .. sorted];
    }

    /// <summary>Dip amounts (0 = none, 1 = full) for <paramref name="dest"/>.Length samples from <paramref name="start"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> dest, int start)
    {
        if (starts.Length == 0)
        {
            dest.Clear();
            return;
        }
        var k = Array.BinarySearch(starts, start);
        if (k < 0) k = ~k - 1;
        for (var n = 0; n < dest.Length; n++)
        {
            var i = start + n;
            while (k + 1 < starts.Length && starts[k + 1] <= i) k++;
            var amount = 0f;
            if (k >= 0) amount = At(i - starts[k]);
            if (k >= 1) amount = MathF.Max(amount, At(i - starts[k - 1]));
            dest[n] = amount;
        }
    }

    private float At(int offset) => offset >= 0 && offset < shape.Length ? shape[offset] : 0f;
}
