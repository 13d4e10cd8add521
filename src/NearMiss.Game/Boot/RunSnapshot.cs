/*
 * Carries a race's figures to the report: Take asks the Source delegate, which yields null until a
 * race replaces it, and WriteTo adds the result to an open JSON object.
 */
using System.Text.Json;

namespace NearMiss.Game;

/// <summary>The current race's figures, or null outside a race.</summary>
public sealed class RunSnapshot
{
    /// <summary>
    /// WriteTo leaves this out; RunReport writes it at the top level instead.
    /// </summary>
    public int mode;
    public float score, distance, highSpeedTotal, opposideDirectionTotal, timeLeft, bombHealth;
    public int nearMisses, maxCombo;
    public bool gameOver;

    /// <summary>Set by the race while a run exists; returns its figures.</summary>
    public static Func<RunSnapshot?> Source { get; set; } = () => null;

    public static RunSnapshot? Take() => Source();

    /// <summary>
    /// Writes a named "run" property, so the writer must already be inside an object.
    /// </summary>
    public void WriteTo(Utf8JsonWriter w)
    {
        w.WriteStartObject("run");
        w.WriteNumber("score", score);
        w.WriteNumber("distance", distance);
        w.WriteNumber("nearMisses", nearMisses);
        w.WriteNumber("maxCombo", maxCombo);
        w.WriteNumber("highSpeedTotal", highSpeedTotal);
        w.WriteNumber("opposideDirectionTotal", opposideDirectionTotal);
        w.WriteNumber("timeLeft", timeLeft);
        w.WriteNumber("bombHealth", bombHealth);
        w.WriteBoolean("gameOver", gameOver);
        w.WriteEndObject();
    }
}
