namespace NearMiss.Game;

public partial class CarController
{
    [NotCopied] public bool lowBeamOn, highBeamOn;

    /// <summary>Light objects switched with the beams (lamps, light pools, glowing lenses).</summary>
    public GameObject[] lowBeamLights = [], highBeamLights = [];

    /// <summary>How long a tap on the flash key keeps the high beams on; holding it keeps them on.</summary>
    public float highBeamFlashTime = 0.8f;

    [NotCopied] public float highBeamFlashLeft;

    private void UpdateLights(float dt)
    {
        if (canControl && Input.GetKeyDown(KeyCode.H)) FlashHighBeams();
        if (highBeamFlashLeft > 0f)
        {
            highBeamFlashLeft -= dt;
            if (highBeamFlashLeft <= 0f && !(canControl && Input.GetKey(KeyCode.H)))
            {
                highBeamFlashLeft = 0f;
                highBeamOn = false;
            }
        }
        Show(lowBeamLights, lowBeamOn);
        Show(highBeamLights, highBeamOn);
    }

    /// <summary>Flashes the high beams: traffic ahead sees them and makes way.</summary>
    public void FlashHighBeams()
    {
        highBeamOn = true;
        highBeamFlashLeft = MathF.Max(highBeamFlashTime, 0.01f);
    }

    private static void Show(GameObject[] lights, bool on)
    {
        foreach (var light in lights)
            if (light != null && light.activeSelf != on) light.SetActive(on);
    }
}
