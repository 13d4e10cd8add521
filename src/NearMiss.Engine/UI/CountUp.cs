using System.Globalization;

namespace NearMiss.Engine;

/// <summary>A label that counts from one number to another, formatted with a .NET number format ("F0", "F2").</summary>
public sealed class CountUp : UITween
{
    /// <summary>The label written; its own object's when not set.</summary>
    public Text? target;
    public double from;
    public double to;
    public string format = "F0";
    [NotCopied] private string? _endText;
    [NotCopied] private double _shown = double.NaN;

    public CountUp()
    {
        duration = 1f;
        ease = Ease.OutQuad;
    }

    private Text? Label => target ??= GetComponent<Text>();

    public void Play(double start, double end) => Count(start, end, null);

    /// <summary>
    /// The results panel sends this message once it has written the final figures: the number now in the label
    /// becomes the target, the label shows "0", and it counts up to the very text it held.
    /// </summary>
    public void GetNumber()
    {
        var label = Label;
        if (label == null || !TryParse(label.text, out var value)) return;
        format = "F" + Decimals(label.text).ToString(CultureInfo.InvariantCulture);
        Count(0d, value, label.text);
        if (isPlaying) label.text = "0";
    }

    private void Count(double start, double end, string? endText)
    {
        from = start;
        to = end;
        _endText = endText;
        Play();
    }

    protected override void Begin() => _shown = double.NaN;

    protected override void Apply(float progress) => Show(from + (to - from) * progress);

    protected override void ApplyEnd()
    {
        if (Label is { } label) label.text = _endText ?? to.ToString(format, CultureInfo.InvariantCulture);
        _endText = null;
    }

    private void Show(double v)
    {
        var label = Label;
        if (label == null || v == _shown) return;
        _shown = v;
        label.text = v.ToString(format, CultureInfo.InvariantCulture);
    }

    private static bool TryParse(string s, out double value) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) ||
        double.TryParse(s, NumberStyles.Float, CultureInfo.CurrentCulture, out value);

    private static int Decimals(string s)
    {
        int sep = s.LastIndexOfAny(['.', ',']);
        return sep < 0 ? 0 : s.Length - sep - 1;
    }
}
