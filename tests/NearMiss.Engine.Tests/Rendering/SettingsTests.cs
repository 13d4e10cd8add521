/*
 * Checks the quality levels, the render settings with their version counters, and the fog formula.
 * A version must move once for each real change and stay put when the same value is set again, so
 * code that compares versions can tell whether anything changed.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Engine.Tests.Rendering;

public class SettingsTests
{
    [Fact]
    public void Menu_levels_one_three_five_are_low_medium_high_and_only_high_smooths_edges()
    {
        var quality = new QualitySettings();

        Assert.Equal(1, quality.GetQualityLevel());
        Assert.Equal(("low", "medium", "high"), (quality.names[1], quality.names[3], quality.names[5]));
        // The comparison works both ways: a level named high must have anti-aliasing and a level
        // with another name must have none.
        for (var i = 0; i < quality.levels.Count; i++)
            Assert.Equal(quality.names[i] == "high", quality.levels[i].antiAliasing > 0);
    }

    [Fact]
    public void Quality_version_moves_only_on_a_real_change_and_bad_levels_are_refused()
    {
        var quality = new QualitySettings();
        var v0 = quality.version;

        // Level 1 is already the starting level, so setting it again must leave the version alone.
        quality.SetQualityLevel(1);
        Assert.Equal(v0, quality.version);
        quality.SetQualityLevel(5);
        Assert.Equal(v0 + 1, quality.version);
        Assert.Equal("high", quality.current.name);
        Assert.Throws<ArgumentOutOfRangeException>(() => quality.SetQualityLevel(6));
        Assert.Throws<ArgumentOutOfRangeException>(() => quality.SetQualityLevel(-1));
        // The refused calls must leave the last valid level in place.
        Assert.Equal(5, quality.GetQualityLevel());
    }

    [Fact]
    public void Render_settings_version_moves_only_when_a_value_changes()
    {
        var settings = new RenderSettings();
        var v0 = settings.version;

        // Assigning a property to itself still runs its setter, which has to notice that the value
        // is equal.
        settings.fogColor = settings.fogColor;
        settings.fogMode = settings.fogMode;
        Assert.Equal(v0, settings.version);
        settings.fogMode = FogMode.Exponential;
        settings.sunDirection = new Vector3(0f, -4f, 0f);
        // Two setters changed a value, hence two steps. The direction is stored at unit length, so
        // (0, -4, 0) reads back as (0, -1, 0).
        Assert.Equal(v0 + 2, settings.version);
        Assert.Equal(-Vector3.UnitY, settings.sunDirection);

        var copy = new RenderSettings();
        copy.CopyFrom(settings);
        Assert.Equal(FogMode.Exponential, copy.fogMode);
    }

    [Theory]
    [InlineData(FogMode.Linear, 10f, 0f)]
    [InlineData(FogMode.Linear, 60f, 0f)]
    [InlineData(FogMode.Linear, 110f, 0.5f)]
    [InlineData(FogMode.Linear, 500f, 1f)]
    [InlineData(FogMode.Exponential, 50f, 0.6321206f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.6321206f)]
    [InlineData(FogMode.ExponentialSquared, 25f, 0.2211992f)]
    public void Fog_amount_by_distance(FogMode mode, float distance, float expected)
    {
        // Linear fog is (distance - 60) / 100 held between 0 and 1, so 110 gives 0.5. Exponential
        // fog at 50 is 1 - e^-(0.02 × 50) = 0.632, and the squared form at 25 is 1 - e^-(0.5²) =
        // 0.221.
        var settings = new RenderSettings { fogMode = mode, fogStartDistance = 60f, fogEndDistance = 160f, fogDensity = 0.02f };
        Assert.Equal(expected, settings.FogAmount(distance), 1e-4f);
        settings.fog = false;
        Assert.Equal(0f, settings.FogAmount(distance));
    }
}
