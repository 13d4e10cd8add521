using System.Numerics;

namespace NearMiss.Engine;

public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}

/// <summary>
/// A scene's light and air: sun, hemispheric ambient, fog and sky gradient. Every change bumps
/// <see cref="version"/> so the renderer only re-sends what changed.
/// </summary>
public sealed class RenderSettings
{
    private Vector3 _sunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
    private Color _sunColor = new(1f, 0.96f, 0.88f);
    private float _sunIntensity = 1f;
    private Color _ambientSkyColor = new(0.62f, 0.72f, 0.86f);
    private Color _ambientGroundColor = new(0.36f, 0.34f, 0.3f);
    private float _ambientIntensity = 1f;
    private bool _fog = true;
    private FogMode _fogMode = FogMode.Linear;
    private Color _fogColor = new(0.75f, 0.84f, 0.93f);
    private float _fogStartDistance = 60f;
    private float _fogEndDistance = 400f;
    private float _fogDensity = 0.01f;
    private Color _skyTopColor = new(0.3f, 0.55f, 0.9f);
    private Color _skyHorizonColor = new(0.75f, 0.84f, 0.93f);

    public int version { get; private set; }

    /// <summary>The way sunlight travels (from the sun into the scene); stored normalised.</summary>
    public Vector3 sunDirection
    {
        get => _sunDirection;
        set => Set(ref _sunDirection, value.LengthSquared() > 0f ? Vector3.Normalize(value) : -Vector3.UnitY);
    }

    public Color sunColor { get => _sunColor; set => Set(ref _sunColor, value); }
    public float sunIntensity { get => _sunIntensity; set => Set(ref _sunIntensity, value); }

    /// <summary>Ambient from above; faces blend toward the ground colour as they turn down.</summary>
    public Color ambientSkyColor { get => _ambientSkyColor; set => Set(ref _ambientSkyColor, value); }
    public Color ambientGroundColor { get => _ambientGroundColor; set => Set(ref _ambientGroundColor, value); }
    public float ambientIntensity { get => _ambientIntensity; set => Set(ref _ambientIntensity, value); }

    public bool fog { get => _fog; set => Set(ref _fog, value); }
    public FogMode fogMode { get => _fogMode; set => Set(ref _fogMode, value); }
    public Color fogColor { get => _fogColor; set => Set(ref _fogColor, value); }
    public float fogStartDistance { get => _fogStartDistance; set => Set(ref _fogStartDistance, value); }
    public float fogEndDistance { get => _fogEndDistance; set => Set(ref _fogEndDistance, value); }

    /// <summary>Used by the exponential fog modes.</summary>
    public float fogDensity { get => _fogDensity; set => Set(ref _fogDensity, value); }

    /// <summary>Background gradient; keep the horizon near the fog colour so far things melt into it.</summary>
    public Color skyTopColor { get => _skyTopColor; set => Set(ref _skyTopColor, value); }
    public Color skyHorizonColor { get => _skyHorizonColor; set => Set(ref _skyHorizonColor, value); }

    /// <summary>How much fog covers a point at <paramref name="distance"/>, 0 (clear) to 1 (fog colour).</summary>
    public float FogAmount(float distance)
    {
        if (!_fog)
            return 0f;
        var amount = _fogMode switch
        {
            FogMode.Exponential => 1f - MathF.Exp(-_fogDensity * distance),
            FogMode.ExponentialSquared => 1f - MathF.Exp(-(_fogDensity * distance) * (_fogDensity * distance)),
            _ => (distance - _fogStartDistance) / MathF.Max(_fogEndDistance - _fogStartDistance, 1e-3f),
        };
        return Math.Clamp(amount, 0f, 1f);
    }

    public void CopyFrom(RenderSettings other)
    {
        _sunDirection = other._sunDirection;
        _sunColor = other._sunColor;
        _sunIntensity = other._sunIntensity;
        _ambientSkyColor = other._ambientSkyColor;
        _ambientGroundColor = other._ambientGroundColor;
        _ambientIntensity = other._ambientIntensity;
        _fog = other._fog;
        _fogMode = other._fogMode;
        _fogColor = other._fogColor;
        _fogStartDistance = other._fogStartDistance;
        _fogEndDistance = other._fogEndDistance;
        _fogDensity = other._fogDensity;
        _skyTopColor = other._skyTopColor;
        _skyHorizonColor = other._skyHorizonColor;
        version++;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        version++;
    }
}
