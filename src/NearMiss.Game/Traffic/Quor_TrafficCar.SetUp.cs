namespace NearMiss.Game;

public sealed partial class Quor_TrafficCar
{
    /// <summary>Name of the look-ahead volume's object, a child of the car.</summary>
    public const string TriggerVolumeName = "TriggerVolume";

    public const string EngineSoundName = "Engine Sound";

    /// <summary>The named layer of the look-ahead volumes.</summary>
    public const string VolumeLayerName = "TrafficCarVolume";

    /// <summary>Readies a new car: body settings, its look-ahead volume, lights by the scene's hour, its engine.</summary>
    private void SetUp()
    {
        rigid = GetComponent<Rigidbody>();
        if (rigid != null)
        {
            rigid.drag = 1f;
            rigid.angularDrag = 4f;
            rigid.maxAngularVelocity = 2.5f;
        }
        maximumSpeed = 25f;
        distance = ClearRoad;
        bodyCollider ??= GetComponentInChildren<BoxCollider>(true);
        var volume = BuildTriggerVolume();
        headlightsOn = Quor_GamePlayHandler.Instance?.dayOrNight is Quor_GamePlayHandler.DayOrNight.Night or Quor_GamePlayHandler.DayOrNight.Rainy;
        BuildEngineSound();
        if (rigid != null)
            rigid.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        _maximumSpeed = maximumSpeed;

        int trafficLayer = BitOperations.Log2((uint)Math.Max(TrafficMask, 1));
        foreach (var t in GetComponentsInChildren<Transform>(true)) t.gameObject.layer = trafficLayer;
        if (volume != null) volume.layer = VolumeLayer();
    }

    /// <summary>
    /// A trigger half again as wide as the body, reaching from the body's rear to three and a half body
    /// lengths ahead of its centre: whatever traffic shows up in it is the car ahead.
    /// </summary>
    private GameObject? BuildTriggerVolume()
    {
        var body = bodyCollider;
        if (body == null) return null;
        var volume = new GameObject(TriggerVolumeName);
        volume.transform.position = body.bounds.center;
        volume.transform.rotation = body.transform.rotation;
        volume.transform.SetParent(transform, true);
        volume.transform.localScale = body.transform.localScale;
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = body.size;
        box.center = body.center;
        var size = new Vector3(1.5f * body.size.X, body.size.Y, 4f * body.size.Z);
        box.size = size;
        box.center = new Vector3(body.center.X, 0f, body.center.Z + 0.5f * size.Z - 0.5f * body.size.Z);
        triggerCollider = box;
        return volume;
    }

    /// <summary>
    /// The engine loop rides where the race camera sits behind the player, relative to this car, so a car is
    /// heard as the camera passes it rather than all the way down the road.
    /// </summary>
    private void BuildEngineSound()
    {
        var go = new GameObject(EngineSoundName);
        go.transform.SetPositionAndRotation(transform.position, transform.rotation);
        go.transform.SetParent(transform, true);
        var source = go.AddComponent<AudioSource>();
        source.loop = true;
        source.spatialBlend = 1f;
        source.minDistance = 2f;
        source.maxDistance = 5f;
        source.volume = 1f;
        source.clip = engineSound;
        source.Play();
        engineSoundSource = source;

        var raceCamera = FindObjectOfType<CarCamera>();
        float height = raceCamera?.height ?? 0f, back = raceCamera?.distance ?? 0f;
        go.transform.localPosition = new Vector3(go.transform.localPosition.X, height, -back);
        source.pitch = 1.5f * enginePitchScale;
    }

    private static int VolumeLayer()
    {
        int layer = LayerMask.NameToLayer(VolumeLayerName);
        if (layer >= 0) return layer;
        RaceLayers.Define();
        return RaceLayers.TrafficCarVolume;
    }
}
