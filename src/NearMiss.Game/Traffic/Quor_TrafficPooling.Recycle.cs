namespace NearMiss.Game;

public sealed partial class Quor_TrafficPooling
{
    private static readonly Quaternion FacingPlayer = Rotations.Euler(0f, 180f, 0f);

    /// <summary>Sends every car that has left the window round again, in the pool's order, active or not.</summary>
    public void AnimateTraffic()
    {
        if (reference == null) return;
        float cameraZ = reference.position.Z;
        var cars = _trafficCars;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car == null || car.destroyed) continue;
            float z = car.transform.position.Z;
            if (cameraZ > z + BehindLimit || cameraZ < z - AheadLimit) ReAlignTraffic(car);
        }
    }

    /// <summary>
    /// Puts the car in a random lane ahead of the camera, facing the way its lane drives, and restarts it; a
    /// car that would land on another is left there disabled until the camera has passed the spot.
    /// </summary>
    public void ReAlignTraffic(Quor_TrafficCar car)
    {
        var go = car.gameObject;
        if (!go.activeSelf) go.SetActive(true);
        if (lines.Length == 0 || reference == null) return;

        int lane = Rng.Range(0, lines.Length);
        car.currentLine = lane;
        var t = car.transform;
        float x = lines[lane].position.X;
        t.position = new Vector3(x, t.position.Y, reference.position.Z + Rng.Range(PlaceFrom, PlaceTo));

        var mode = Quor_GamePlayHandler.Instance?.mode ?? Quor_GamePlayHandler.Mode.OneWay;
        switch (mode)
        {
            case Quor_GamePlayHandler.Mode.OneWay:
            case Quor_GamePlayHandler.Mode.TimeAttack:
            case Quor_GamePlayHandler.Mode.Bomb:
                t.rotation = Quaternion.Identity;
                break;
            case Quor_GamePlayHandler.Mode.TwoWay:
                // The lanes left of the centre line carry the oncoming traffic.
                t.rotation = x > 0f ? Quaternion.Identity : FacingPlayer;
                break;
        }

        go.SendMessage(ReAlignedMessage);
        if (car.triggerCollider != null && CheckIfClipping(car.triggerCollider)) go.SetActive(false);
    }

    /// <summary>
    /// Whether the realigned car's volume holds the point of another active car's volume nearest to the
    /// realigned car's centre: then the two would start on top of or right behind each other.
    /// </summary>
    public bool CheckIfClipping(BoxCollider trafficCarBound)
    {
        var own = trafficCarBound.bounds;
        var centre = trafficCarBound.transform.position;
        var cars = _trafficCars;
        for (int i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (other == null || other.destroyed) continue;
            if (trafficCarBound.transform.IsChildOf(other.transform)) continue;
            if (!other.gameObject.activeSelf) continue;
            var volume = other.triggerCollider;
            if (volume == null) continue;
            var p = volume.bounds.ClosestPoint(centre);
            if (own.Contains(p)) return true;
        }
        return false;
    }
}
