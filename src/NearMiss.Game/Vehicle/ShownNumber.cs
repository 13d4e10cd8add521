using System.Globalization;

namespace NearMiss.Game;

/// <summary>
/// A number on a HUD text that is rewritten only when its shown value changes, so a steady figure costs
/// nothing per frame. The shown value is the number scaled by 10^decimals and truncated, or rounded for a
/// figure the results screen rounds, so that the last figure on the HUD is the one the results show.
/// </summary>
public sealed class ShownNumber(int decimals, string prefix = "", string suffix = "", bool rounds = false)
{
    private int _shown = int.MinValue;
    private readonly float _scale = MathF.Pow(10f, decimals);
    private readonly string _format = decimals == 0 ? "0" : "0." + new string('0', decimals);

    public void Write(Text? target, float value)
    {
        if (target == null) return;
        int shown = rounds
            ? (int)Math.Round((double)value * _scale, MidpointRounding.AwayFromZero)
            : (int)MathF.Floor(value * _scale + 1e-4f);
        if (shown == _shown) return;
        _shown = shown;
        target.text = prefix + (shown / _scale).ToString(_format, CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>Forgets the shown value, so the next write rewrites the text.</summary>
    public void Reset() => _shown = int.MinValue;
}
