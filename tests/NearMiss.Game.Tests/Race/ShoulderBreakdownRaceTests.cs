namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

/// <summary>The game's own race scenes with a player who takes to the hard shoulder.</summary>
public sealed class ShoulderBreakdownRaceTests : RaceStatics
{
    private const float Kmh = 200f;

    /// <summary>Holds the car at 200 km/h on the shoulder's line until it first touches something; its log of contacts.</summary>
    private static ContactLog HoldOnShoulder(SceneRace race, int side, float seconds = 20f)
    {
        var car = race.player;
        car.GetComponent<CarController>()!.enabled = false;
        var log = car.AddComponent<ContactLog>();
        var body = car.GetComponent<Rigidbody>()!;
        var p = car.transform.position;
        car.transform.SetPositionAndRotation(new Vector3(side * 11.95f, p.Y, p.Z), Quaternion.Identity);
        for (int i = 0; i < seconds * 60 && log.contacts.Count == 0; i++)
        {
            body.velocity = new Vector3(0f, 0f, Kmh / 3.6f);
            race.Frames(1);
        }
        return log;
    }

    private static BrokenDownCar? Hit(SceneRace race, ContactLog log) =>
        log.contacts.Count == 0 ? null : race.breakdowns.cars.FirstOrDefault(c => c.car.gameObject == log.contacts[0].other);

    [Theory]
    [InlineData("01-HighwaySunny", Mode.OneWay, 1, null)]
    [InlineData("01-HighwaySunny", Mode.OneWay, -1, null)]
    [InlineData("04-Bridge", Mode.TwoWay, -1, null)]
    [InlineData("08-Cave", Mode.TimeAttack, 1, null)]
    [InlineData("10-NightScene", Mode.TwoWay, 1, null)]
    [InlineData("11-Levels", Mode.OneWay, -1, 2)]
    public void Held_on_the_shoulder_the_car_soon_meets_a_broken_down_car_and_the_hit_ends_the_run(string scene, Mode mode, int side, int? level)
    {
        using var race = SceneRace.Start(scene, mode, level: level).Started();
        float startZ = race.player.transform.position.Z;
        var log = HoldOnShoulder(race, side);

        var hit = Hit(race, log);
        Assert.NotNull(hit);
        Assert.Equal(side, hit.side);
        Assert.Equal(RaceLayers.BrokenDownCar, log.contacts[0].layer);
        // The first one a side stands 150 to 299 m ahead of the camera when the race starts.
        Assert.InRange(log.contacts[0].at.Z - startZ, 100f, 300f);
        Assert.True(race.stats.gameOver);
        Assert.True(General.gameOver);
    }

    [Fact]
    public void In_bomb_mode_a_hit_costs_gauge_and_the_car_shoved_along_stays_on_its_shoulder()
    {
        using var race = SceneRace.Start("01-HighwaySunny", Mode.Bomb).Started();
        var log = HoldOnShoulder(race, 1);
        var hit = Hit(race, log)!;
        Assert.NotNull(hit);
        float lost = 100f - race.stats.bombHealth;
        Assert.Equal(log.contacts[0].speed * Quor_PlayerHandler.BombDamagePerSpeed, lost, 0.5f);
        Assert.False(race.stats.gameOver);

        // The player's car out of the way, the shoved one comes to rest on its own shoulder, straight.
        var car = race.player;
        car.GetComponent<Rigidbody>()!.isKinematic = true;
        car.GetComponent<BoxCollider>()!.enabled = false;
        float hitAt = hit.position.Z;
        race.Frames(120);
        var p = hit.position;
        Assert.InRange(p.Z - hitAt, 0.5f, 40f);
        Assert.True(p.X - hit.halfWidth >= 10.8f - 1e-3f && p.X + hit.halfWidth <= TrafficKit.RoadHalfWidth + 1e-3f, $"at x {p.X}");
        Assert.Equal(Quaternion.Identity, hit.car.transform.rotation);
        Assert.Equal(0f, hit.car.rigid!.velocity.Length(), 2);
    }

    [Fact]
    public void Flashing_the_high_beams_at_a_broken_down_car_asks_it_for_nothing()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 60f);
        var breakdowns = ShoulderBreakdowns.Build(null, race.camera?.GetComponent<Camera>(), RoadShoulders.Painted,
            [TrafficKind.Saloon, TrafficKind.Saloon]);
        race.Frames(1);
        var p = race.player.transform.position;
        race.player.transform.position = p with { X = 12.15f };
        var parked = breakdowns.cars.First(c => c.side == 1);
        breakdowns.Stand(parked, p.Z + 25f);
        race.car.highBeamOn = true;
        race.Roll(30);

        Assert.Equal(Quor_TrafficCar.ChangingLines.Straight, parked.car.changingLines);
    }

    [Theory]
    [InlineData(9.8f, 1)]
    [InlineData(8.8f, 0)]
    [InlineData(-9.8f, 1)]
    public void Passing_a_broken_down_car_close_beside_is_a_near_miss(float x, int expected)
    {
        var race = HeldSpeed.Race(Mode.OneWay, 150f);
        var breakdowns = ShoulderBreakdowns.Build(null, race.camera?.GetComponent<Camera>(), RoadShoulders.Painted,
            [TrafficKind.Saloon, TrafficKind.Saloon]);
        race.Frames(1);
        var p = race.player.transform.position;
        race.player.transform.position = p with { X = x };
        breakdowns.Stand(breakdowns.cars.First(c => c.side == MathF.Sign(x)), p.Z + 30f);
        race.Roll(150);

        Assert.Equal(expected, race.stats.nearMisses);
    }

    [Theory]
    [InlineData(Mode.OneWay)]
    [InlineData(Mode.TwoWay)]
    [InlineData(Mode.Bomb)]
    public void The_autopilot_takes_to_the_shoulder_past_broken_down_cars_without_running_into_one(Mode mode)
    {
        int shoulderBehindOne = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            using var race = SceneRace.Start(TrafficRecipes.Busiest, mode, seed, autopilot: true).Started();
            var log = race.player.AddComponent<ContactLog>();
            for (int i = 0; i < 150 * 60 && !race.stats.gameOver; i++)
            {
                race.Frames(1);
                var at = race.player.transform.position;
                if (MathF.Abs(at.X) > 10.8f && race.breakdowns.cars.Any(c => c.standing && c.side == MathF.Sign(at.X) && c.position.Z - at.Z is > 0f and < 80f))
                    shoulderBehindOne++;
            }
            // In bomb mode a run goes on after a traffic hit, and a car knocked off its line may then be
            // shoved into a parked one: only a hit with no traffic hit just before it is the autopilot's doing.
            float hard = RaceSettings.Instance.minimumCollisionForGameOver;
            var contacts = log.contacts;
            for (int k = 0; k < contacts.Count; k++)
            {
                if (contacts[k].layer != RaceLayers.BrokenDownCar || contacts[k].speed < hard) continue;
                bool knocked = contacts.Take(k).Any(c => c.layer != RaceLayers.BrokenDownCar && c.speed >= hard && contacts[k].at.Z - c.at.Z < 30f);
                Assert.True(knocked, $"seed {seed}: ran into a broken-down car at {contacts[k].at}");
            }
        }
        // Only a few of these runs take it onto a shoulder with a broken-down car ahead (one or two seeds a mode):
        // should none do so any more, the runs say nothing and other seeds are needed.
        Assert.True(shoulderBehindOne > 0, "no run put the autopilot on a shoulder behind a broken-down car");
    }
}
