namespace NearMiss.Game;

public sealed partial class Quor_TrafficCar
{
    /// <summary>Head light glow when on (night, rain).</summary>
    public const float HeadLightOn = 0.5f;

    /// <summary>Brake light glow while braking, and its resting glow with the head lights on.</summary>
    public const float BrakeLightOn = 1f, TailLightOn = 0.3f;

    /// <summary>
    /// The signals blink once a second, lit for the first half; which lamps blink is read from each lamp's
    /// side of the car. Head and brake lights fade toward what the hour and the brakes want.
    /// </summary>
    public void Lights()
    {
        float dt = Time.deltaTime;
        signalTimer += dt;
        for (int i = 0; i < signalLights.Length; i++)
        {
            var light = signalLights[i];
            if (light == null) continue;
            if (signalsOn == SignalsOn.Off)
            {
                light.intensity = 0f;
                continue;
            }
            float x = light.transform.localPosition.X;
            bool blinks = signalsOn == SignalsOn.All || (signalsOn == SignalsOn.Left ? x < 0f : x > 0f);
            if (blinks) light.intensity = signalTimer < 0.5f ? 1f : 0f;
            if (signalTimer >= 1f) signalTimer = 0f;
        }

        float k = Mathf.Clamp01(10f * dt);
        float head = headlightsOn ? HeadLightOn : 0f;
        for (int i = 0; i < headLights.Length; i++)
            if (headLights[i] is { } light) light.intensity = Mathf.Lerp(light.intensity, head, k);

        float brake = brakingOn ? BrakeLightOn : headlightsOn ? TailLightOn : 0f;
        for (int i = 0; i < brakeLights.Length; i++)
            if (brakeLights[i] is { } light) light.intensity = Mathf.Lerp(light.intensity, brake, k);
    }

    /// <summary>Spins the wheels with the wanted speed; the one angle moves on once per wheel.</summary>
    public void Wheels()
    {
        float step = desiredSpeed * 20f * Time.deltaTime;
        for (int i = 0; i < wheelModels.Length; i++)
        {
            // Whole turns change nothing on screen; dropping them keeps the angle precise in a long race.
            wheelRotation = Mathf.Repeat(wheelRotation + step, 360f);
            if (wheelModels[i] is { } wheel) wheel.localRotation = Rotations.Euler(wheelRotation, 0f, 0f);
        }
    }
}
