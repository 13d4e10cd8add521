namespace NearMiss.Game;

/// <summary>
/// The fifteen garage cars and the bomb van made ready to race: body, rigid body, collider, controller, run
/// statistics and outfit, the driver's sounds, plus headlight beams for the night.
/// </summary>
public static class RaceCarFactory
{
    public static GameObject[] BuildAll()
    {
        var cars = new GameObject[PlayerCarModels.CarCount];
        for (int n = 1; n <= cars.Length; n++) cars[n - 1] = Build(n);
        return cars;
    }

    public static GameObject Build(int carNumber)
    {
        var root = Rig(PlayerCarModels.Build(carNumber), PlayerCarModels.Dimensions(carNumber), PlayerCarTuning.For(carNumber));
        PlayerCarOutfit.AddRaceOutfit(root, carNumber);
        return root;
    }

    /// <summary>
    /// The bomb van ready to race, with its timer beeper and warning lights. It has no garage outfit: the
    /// garage's parts and upgrades belong to the garage's cars.
    /// </summary>
    public static GameObject BuildBombCar()
    {
        var root = Rig(BombCarModel.Build(), BombCarModel.Dimensions, PlayerCarTuning.BombCar);
        var source = root.AddComponent<AudioSource>();
        source.name = BombBeeperSourceName;
        source.playOnAwake = false;
        source.clip = RaceAudio.ClipByName(Content.SoundNames.BombBeep);
        source.volume = 0.7f;
        source.spatialBlend = 0f;
        var beeper = root.AddComponent<BombBeeper>();
        beeper.beeper = source;
        var body = root.transform.Find(CarPartNames.Body)!;
        beeper.warningLights =
        [
            body.Find(BombCarModel.BeaconLight)!.GetComponent<GlowSprite>()!,
            body.Find(BombCarModel.TimerLight)!.GetComponent<GlowSprite>()!,
        ];
        return root;
    }

    public const string BombBeeperSourceName = "Bomb Beeper";

    /// <summary>Rigid body, collider, controller, sounds and run statistics on a player car model.</summary>
    private static GameObject Rig(GameObject root, CarDimensions dims, PlayerCarTuning tuning)
    {
        root.layer = RaceLayers.PlayerCar;

        var rigid = root.AddComponent<Rigidbody>();
        rigid.mass = 1350f;
        rigid.useGravity = false;
        rigid.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var box = root.AddComponent<BoxCollider>();
        box.size = dims.colliderSize;
        box.center = dims.colliderCenter;

        var car = root.AddComponent<CarController>();
        car.WirePartsByName();
        car.wheelRadius = dims.rearWheelRadius;
        car.maxSpeed = tuning.topSpeed;
        car.engineAcceleration = ReferenceEquals(tuning, PlayerCarTuning.BombCar) ? PlayerCarTuning.BasePull : tuning.engineAcceleration;
        car.highSpeedSteerAngle = tuning.highSpeedSteerAngle;
        car.brakeTorque = tuning.brakeTorque;
        car.lowBeamLights = [Beam(root, "LowBeam", 45f, 55f, 1.6f)];
        car.highBeamLights = [Beam(root, "HighBeam", 110f, 30f, 2.6f)];
        CarSounds.AddTo(root);

        root.AddComponent<Quor_PlayerHandler>();
        return root;
    }

    /// <summary>A spot light ahead of the bonnet, switched with its beam.</summary>
    private static GameObject Beam(GameObject root, string name, float range, float angle, float intensity)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = new Vector3(0f, 0.8f, 2.2f);
        go.transform.localRotation = Rotations.Euler(8f, 0f, 0f);
        var light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = new Color(1f, 0.95f, 0.82f);
        light.range = range;
        light.spotAngle = angle;
        light.intensity = intensity;
        go.SetActive(false);
        return go;
    }
}
