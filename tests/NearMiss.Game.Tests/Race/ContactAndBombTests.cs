/*
 * Covers what ends a run, or spares it, through contacts and the bomb's gauge. Contact tests hand
 * made-up collisions straight to OnContact, so no physics has to bring the cars together. Gauge
 * tests set the speed with Hold and step frames, reading bombHealth as it charges, drains and
 * stops at its limits. A run that ends freezes the body, and the results follow after a delay.
 */
namespace NearMiss.Game.Tests;

using Mode = Quor_GamePlayHandler.Mode;

public sealed class ContactAndBombTests : RaceStatics
{
    public ContactAndBombTests()
    {
        PlayerCarCatalogue.Instance.bombModeVehicle = TestCars.Build("Bomb Car");
        Resources.Register("Explosion", () => GameObject.CreateTemplate("Explosion"));
    }

    /// <summary>
    /// A relative speed of 10 is the lowest that ends a run, and only on the traffic car layer. The
    /// last three rows hit at 40 and still go on, because the layer is wrong.
    /// </summary>
    public static TheoryData<float, int, bool> Contacts => new()
    {
        { 9.9f, RaceLayers.TrafficCar, false },
        { 10f, RaceLayers.TrafficCar, true },
        { 40f, RaceLayers.TrafficCar, true },
        { 40f, 0, false },
        { 40f, RaceLayers.TrafficCarVolume, false },
        { 40f, RaceLayers.Asphalt, false },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Only_a_hard_hit_on_a_traffic_car_ends_the_run(float relative, int layer, bool ends)
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        // The body starts out movable so that a kinematic body afterwards can only come from the
        // contact.
        race.body.isKinematic = false;
        race.stats.combo = 3;
        var other = TrafficFixtures.Car(new Vector3(8f, 0f, 14f), layer: layer);

        race.stats.OnContact(TrafficFixtures.Hit(other, relative));

        // The combo is lost in every row, including the soft hits and the other layers.
        Assert.Equal(0, race.stats.combo);
        Assert.Equal(ends, race.stats.gameOver);
        Assert.Equal(ends, General.gameOver);
        Assert.Equal(ends, race.body.isKinematic);
        Assert.Equal(ends ? ["crashed"] : [], race.events.Where(e => e == "crashed"));
        race.Seconds(1.1f);
        Assert.Equal(ends ? 1 : 0, race.results.shown);
    }

    [Fact]
    public void In_bomb_mode_a_hard_hit_drains_the_gauge_and_the_run_goes_on()
    {
        var race = HeldSpeed.Race(Mode.Bomb, 70f);
        race.body.isKinematic = false;
        var traffic = TrafficFixtures.Car(new Vector3(8f, 0f, 14f));
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 40f));
        // A hard hit takes 20 from the full gauge of 100. The hit at 9 further down is below the
        // limit of 10 and takes nothing.
        Assert.Equal(80f, race.stats.bombHealth, 3);

        race.stats.OnContact(TrafficFixtures.Hit(traffic, 9f));
        Assert.Equal(80f, race.stats.bombHealth, 3);
        Assert.False(race.stats.gameOver);
        Assert.False(General.gameOver);
        Assert.False(race.body.isKinematic);
    }

    [Fact]
    public void The_bomb_arms_above_80_then_recharges_above_and_drains_at_or_below()
    {
        // Exactly 80 does not arm the bomb, and an unarmed gauge does not drain.
        var race = HeldSpeed.Race(Mode.Bomb, 80f);
        race.Seconds(1f);
        Assert.False(race.stats.bombTriggered);
        Assert.Equal(100f, race.stats.bombHealth);

        race.Hold(81f);
        race.stats.bombHealth = 50f;
        race.Frames(1);
        Assert.True(race.stats.bombTriggered);
        // The frame that arms the bomb leaves the gauge as it was; charging begins with the next
        // one.
        Assert.Equal(50f, race.stats.bombHealth);

        race.Frames(60);
        // Sixty frames above 80 add 5, and sixty at 80 take 10, so the gauge drains twice as fast
        // as it fills.
        Assert.Equal(55f, race.stats.bombHealth, 2);

        race.Hold(80f);
        race.Frames(60);
        Assert.Equal(45f, race.stats.bombHealth, 2);

        race.Hold(200f);
        // At 5 a second, 20 seconds would lift 45 to 145, so this shows the gauge stopping at 100.
        race.Seconds(20f);
        Assert.Equal(100f, race.stats.bombHealth);
    }

    [Fact]
    public void An_empty_gauge_blows_the_car_up_and_ends_the_run_two_seconds_later()
    {
        var race = HeldSpeed.Race(Mode.Bomb, 100f);
        race.Frames(1);
        race.Hold(40f);
        // One frame drains about 0.17, so the gauge would pass below zero and must stop at exactly
        // 0.
        race.stats.bombHealth = 0.1f;
        race.Frames(1);

        Assert.Equal(0f, race.stats.bombHealth);
        Assert.True(race.stats.gameOver);
        Assert.True(race.body.isKinematic);
        var blast = GameObject.Find("Explosion(Clone)");
        Assert.NotNull(blast);
        Assert.Equal(race.player.transform.position, blast!.transform.position);
        Assert.Null(blast.transform.parent);

        // The two steps stand on either side of the two-second delay, at 1.9 and 2.05 seconds.
        race.Seconds(1.9f);
        Assert.Equal(0, race.results.shown);
        race.Seconds(0.15f);
        Assert.Equal(1, race.results.shown);
        Assert.Equal(1, PlayerPrefs.GetInt("TotalPlayedCount"));
    }

    [Fact]
    public void Hits_after_the_run_ended_still_break_the_combo()
    {
        var race = HeldSpeed.Race(Mode.OneWay, 120f);
        var traffic = TrafficFixtures.Car(new Vector3(8f, 0f, 14f));
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 20f));
        race.stats.combo = 2;
        // The first hit has already ended the run, and this one is far too soft to count as a
        // crash, yet it still clears the combo.
        race.stats.OnContact(TrafficFixtures.Hit(traffic, 1f));
        Assert.Equal(0, race.stats.combo);
    }
}
