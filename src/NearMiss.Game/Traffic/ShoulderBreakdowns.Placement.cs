namespace NearMiss.Game;

public sealed partial class ShoulderBreakdowns
{
    /// <summary>A car further than this behind the camera leaves the road until its side's next spot.</summary>
    public const float BehindLimit = 15f;

    /// <summary>
    /// A car comes onto the road this far ahead of the camera, in the stretch where the traffic pool brings
    /// its cars too: far enough to be seen coming, and already deep in the fog when it appears.
    /// </summary>
    public const float PlaceFrom = 150f, PlaceTo = 299f;

    /// <summary>
    /// Metres from one car to the next on a side: at 200 km/h a car on the shoulder meets one every 8.6 to
    /// 14.4 s. The least of it is more than the window a car is on the road for, so one car a side would
    /// do; the second gives the side another model.
    /// </summary>
    public const float GapFrom = 480f, GapTo = 800f;

    private static readonly Quaternion FacingPlayer = Rotations.Euler(0f, 180f, 0f);

    /// <summary>Each side's next spot, and which of its cars stood there last; left first.</summary>
    private struct ShoulderLine
    {
        public bool begun;
        public float nextZ;
        public int last;
    }

    [NotCopied] private readonly ShoulderLine[] _lines = [new() { last = -1 }, new() { last = -1 }];

    /// <summary>The z of the next spot on a side (-1 left, +1 right); NaN before the race has begun.</summary>
    public float NextSpot(int side) => _lines[side < 0 ? 0 : 1] is { begun: true } line ? line.nextZ : float.NaN;

    /// <summary>Takes the cars left behind off the road and brings the next car of each side on, once its spot is in reach.</summary>
    public void Recycle(float cameraZ)
    {
        for (int i = 0; i < cars.Length; i++)
        {
            var c = cars[i];
            if (c.standing && c.position.Z < cameraZ - BehindLimit) c.car.gameObject.SetActive(false);
        }
        PlaceNext(-1, cameraZ);
        PlaceNext(+1, cameraZ);
    }

    /// <summary>
    /// The first spot of a side lies 150 to 299 m ahead of where the camera is when the race begins, so the
    /// start is clear; each next one a gap further on. A spot the camera came too close to before a car
    /// was free moves out to 150 m ahead.
    /// </summary>
    private void PlaceNext(int side, float cameraZ)
    {
        ref var line = ref _lines[side < 0 ? 0 : 1];
        if (!line.begun)
        {
            line.begun = true;
            line.nextZ = cameraZ + Rng.Range(PlaceFrom, PlaceTo);
        }
        float z = MathF.Max(line.nextZ, cameraZ + PlaceFrom);
        if (z > cameraZ + PlaceTo) return;
        int next = NextWaiting(side, line.last);
        if (next < 0) return;
        Stand(cars[next], z);
        line.last = next;
        line.nextZ = z + Rng.Range(GapFrom, GapTo);
    }

    /// <summary>The side's next car off the road, taking turns, or -1.</summary>
    private int NextWaiting(int side, int last)
    {
        for (int k = 1; k <= cars.Length; k++)
        {
            int i = (last + k + cars.Length) % cars.Length;
            if (cars[i].side == side && !cars[i].standing) return i;
        }
        return -1;
    }

    /// <summary>Stands the car in the shoulder's middle at z in a new paint, facing the way the lanes beside it run.</summary>
    public void Stand(BrokenDownCar c, float z)
    {
        var car = c.car;
        var mode = Quor_GamePlayHandler.Instance?.mode ?? Quor_GamePlayHandler.Mode.OneWay;
        // In two-way races the lanes left of the centre line come toward the player, and so did this car.
        var rotation = mode == Quor_GamePlayHandler.Mode.TwoWay && c.side < 0 ? FacingPlayer : Quaternion.Identity;
        car.transform.SetPositionAndRotation(new Vector3(c.side * shoulder.middle, 0f, z), rotation);
        car.gameObject.SetActive(true);
        if (car.rigid != null)
        {
            car.rigid.velocity = Vector3.Zero;
            car.rigid.angularVelocity = Vector3.Zero;
        }
        car.signalTimer = 0f;
        if (c.body != null) c.body.mesh = TrafficModels.BodyMesh(c.kind, Rng.Range(0, TrafficModels.PaintCount(c.kind)));
    }
}
