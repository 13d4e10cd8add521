namespace NearMiss.Engine;

/// <summary>
/// A value between min and max, dragged along its rectangle from left to right. The fill image and the
/// handle follow the value: a Filled image by its fill amount, any other by its right anchor.
/// </summary>
public sealed class Slider : Behaviour
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public readonly UIEvent<float> onValueChanged = new();
    public Image? fillImage;
    public RectTransform? handleRect;
    [SerializeField] private float _value;

    public float value
    {
        get => _value;
        set
        {
            var v = Clamp(value);
            if (v == _value) return;
            _value = v;
            UpdateVisuals();
            onValueChanged.Invoke(v);
        }
    }

    public float normalizedValue
    {
        get => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without calling the listeners (a screen showing a stored setting).</summary>
    public void SetValueWithoutNotify(float v)
    {
        _value = Clamp(v);
        UpdateVisuals();
    }

    /// <summary>The pointer at a canvas point: the value follows its x across the slider's rectangle.</summary>
    public void SetFromCanvasPoint(Vector2 canvasPoint)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || !rt.CanvasToNormalized(canvasPoint, out var n)) return;
        normalizedValue = n.X;
    }

    protected internal override void OnEnable() => UpdateVisuals();

    private float Clamp(float v)
    {
        v = Math.Clamp(v, minValue, MathF.Max(minValue, maxValue));
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillImage != null)
        {
            if (fillImage.type == ImageType.Filled) fillImage.fillAmount = n;
            else
            {
                var fill = fillImage.rectTransform;
                fill.anchorMin = new Vector2(0f, fill.anchorMin.Y);
                fill.anchorMax = new Vector2(n, fill.anchorMax.Y);
            }
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y);
        }
    }
}
