using System.Globalization;

namespace NearMiss.Game;

public partial class Quor_PlayerHandler
{
    /// <summary>How far beside the car a traffic car counts as close.</summary>
    public const float SideProbeLength = 2f;

    /// <summary>How far ahead the high beams tell traffic to make way.</summary>
    public const float BeamProbeLength = 40f;

    protected override void FixedUpdate()
    {
        // The barrier at the road's edge is a touch like any other: scraping it ends the combo.
        if (carController is { touchingEdge: true }) combo = 0;
        if (!gameOver && gameStarted) CheckNearMiss();
    }

    public void CheckNearMiss()
    {
        var origin = carController != null ? carController.worldCenterOfMass : transform.position;
        var lifted = origin + new Vector3(0f, 0.5f, 0f);
        var right = transform.right;
        ObserveSide(NearMissSide.Left, Probe(lifted, -right, SideProbeLength, CarsToMeetMask));
        ObserveSide(NearMissSide.Right, Probe(lifted, right, SideProbeLength, CarsToMeetMask));
        // A broken-down car cannot move over, however the player flashes at it.
        ObserveAhead(Probe(origin, transform.forward, BeamProbeLength, RaceSettings.Instance.trafficCarsLayer.value));
    }

    private static Collider? Probe(Vector3 origin, Vector3 direction, float length, int mask) =>
        Physics.Raycast(origin, direction, out var hit, length, mask) && !hit.collider.isTrigger
            ? hit.collider
            : null;

    /// <summary>
    /// One side probe's finding: a traffic car beside the car is remembered, and it becomes a near miss at the
    /// moment it is no longer there, if the car is fast enough then.
    /// </summary>
    internal void ObserveSide(NearMissSide side, Collider? beside)
    {
        ref var current = ref side == NearMissSide.Left ? ref currentTrafficCarNameLeft : ref currentTrafficCarNameRight;
        if (beside != null)
        {
            current = beside.gameObject.name;
            return;
        }
        if (current != null && speed > minimumSpeedForGainScore) NearMiss(side);
        current = null;
    }

    internal void ObserveAhead(Collider? ahead)
    {
        if (ahead != null && carController != null && carController.highBeamOn) ahead.gameObject.SendMessage("ChangeLines");
    }

    private void NearMiss(NearMissSide side)
    {
        nearMisses++;
        comboTime = 0f;
        combo++;
        if (maxCombo <= combo) maxCombo = combo;

        RaceAudio.Current.PlayOnce(gameObject, RaceSettings.Instance.nearMissSound, 1f);

        var label = nearMissText != null ? nearMissText.GetComponent<NearMissLabel>() : null;
        if (nearMissText != null) nearMissText.SetActive(true);
        label?.Show(transform, side);

        float gain = NearMissGain(combo);
        score += gain;
        label?.SetText("+ " + gain.ToString("F0", CultureInfo.InvariantCulture));
    }

    /// <summary>Points of a near miss: 100 for the first of a combo, growing with it up to 2000.</summary>
    public static float NearMissGain(int combo) => Mathf.Clamp(combo / 1.5f, 1f, 20f) * 100f;
}
