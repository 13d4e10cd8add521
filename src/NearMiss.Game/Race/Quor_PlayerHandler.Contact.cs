namespace NearMiss.Game;

public partial class Quor_PlayerHandler
{
    /// <summary>Bomb gauge lost per m/s of a hard traffic hit.</summary>
    public const float BombDamagePerSpeed = 0.5f;

    /// <summary>What the car meets as traffic: the traffic cars' layer and the broken-down cars'.</summary>
    public static int CarsToMeetMask => RaceSettings.Instance.trafficCarsLayer.value | 1 << RaceLayers.BrokenDownCar;

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision);

    /// <summary>
    /// Any touch breaks the combo. A hard hit on a traffic car, or on a car broken down on the shoulder, ends
    /// the run, or in bomb mode drains the gauge.
    /// This runs after the run has ended too: traffic ploughing into the stopped car still lands here.
    /// </summary>
    internal void OnContact(Collision collision)
    {
        combo = 0;
        var settings = RaceSettings.Instance;
        float relative = collision.relativeVelocity.Length();
        if (relative < settings.minimumCollisionForGameOver) return;
        if ((1 << collision.gameObject.layer & CarsToMeetMask) == 0) return;

        if (mode == Quor_GamePlayHandler.Mode.Bomb)
        {
            bombHealth -= relative * BombDamagePerSpeed;
            return;
        }
        var body = GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        General.gameOver = true;
        OnGameOver(1f);
    }
}
