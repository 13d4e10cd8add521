using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Desktop.Rendering;

/// <summary>Chooses the few lights the shader can take: the ones that matter most near the camera.</summary>
internal static class LightPicker
{
    /// <summary>Fills <paramref name="chosen"/> with the strongest lights by intensity, reach and nearness; returns how many.</summary>
    public static int PickNearest(ReadOnlySpan<RenderLight> lights, Vector3 camera, Span<RenderLight> chosen)
    {
        if (chosen.Length == 0)
            return 0;
        Span<float> scores = stackalloc float[chosen.Length];
        var count = 0;
        foreach (ref readonly var light in lights)
        {
            if (light.intensity <= 0f || light.range <= 0f)
                continue;
            var distance = Vector3.Distance(light.position, camera);
            var score = light.intensity * light.range / (1f + distance * distance);
            var slot = count < chosen.Length ? count++ : -1;
            if (slot < 0)
            {
                if (score <= scores[count - 1])
                    continue;
                slot = count - 1;
            }
            // Keep the list sorted, strongest first.
            while (slot > 0 && scores[slot - 1] < score)
            {
                scores[slot] = scores[slot - 1];
                chosen[slot] = chosen[slot - 1];
                slot--;
            }
            scores[slot] = score;
            chosen[slot] = light;
        }
        return count;
    }
}
