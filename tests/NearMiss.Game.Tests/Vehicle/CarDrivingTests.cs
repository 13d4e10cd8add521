/*
 * Covers how the player's car drives: steering, engine, brakes, grip, the road edge and the
 * movement of wheels and body. Each test takes a fresh CarStand, sets throttle and steering
 * through Drive and runs time with Seconds, often with a callback that samples the car on each
 * frame. Drive takes throttle first, negative for braking and then reversing, and steering second,
 * positive to the right. Speeds are in km/h, while the body's velocity is in m/s, hence the factor
 * 3.6.
 */
namespace NearMiss.Game.Tests;

public sealed class CarDrivingTests : RaceStatics
{
    /// <summary>
    /// The lock falls in a straight line from 30 degrees at rest to 8 at 140 km/h and stays there:
    /// at 70 km/h it is 30 - 22 * 0.5 = 19.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(70f, 19f)]
    [InlineData(140f, 8f)]
    [InlineData(250f, 8f)]
    public void The_steering_lock_narrows_with_speed_to_the_high_speed_angle(float kmh, float degrees)
    {
        var s = CarStand.Start();
        s.body.velocity = new Vector3(0f, 0f, kmh / 3.6f);
        Assert.Equal(degrees, s.car.CurrentSteerLock(), 2);
    }

    [Fact]
    public void Full_throttle_pulls_hard_from_rest_and_levels_off_at_top_speed()
    {
        var s = CarStand.Start();
        s.Drive(1f, 0f);
        // NaN marks a speed not reached yet. If it stays NaN the range check below fails, because
        // NaN sorts below every number.
        float elapsed = 0f, to100 = float.NaN, fastest = 0f;
        s.Seconds(40f, () =>
        {
            elapsed += RaceScene.Frame;
            if (float.IsNaN(to100) && s.kmh >= 100f) to100 = elapsed;
            fastest = MathF.Max(fastest, s.kmh);
        });

        Assert.InRange(to100, 2.5f, 4.5f);
        // The lower limit is the top speed itself with no tolerance, so a car that only creeps
        // towards it fails.
        Assert.InRange(s.kmh, s.car.maxSpeed, s.car.maxSpeed + 0.01f);
        Assert.True(fastest <= s.car.maxSpeed + 0.01f, $"reached {fastest}");
    }

    // A speed challenge asks for exactly a car's top speed (220 km/h is the first car fully upgraded), so the
    // speedometer must get there, not creep ever closer.
    [Theory]
    [InlineData(180f)]
    [InlineData(220f)]
    [InlineData(260f)]
    [InlineData(300f)]
    public void Full_throttle_reaches_the_cars_own_top_speed_and_holds_it(float top)
    {
        // Starting at 100 km/h shortens the run-up; the top speed is set afterwards, before the
        // throttle opens.
        var s = CarStand.Start(100f);
        s.car.maxSpeed = top;
        s.Drive(1f, 0f);
        float fastest = 0f;
        s.Seconds(60f, () => fastest = MathF.Max(fastest, s.kmh));
        Assert.InRange(s.kmh, top, top + 0.01f);
        Assert.True(fastest <= top + 0.01f, $"reached {fastest}");
    }

    [Fact]
    public void A_dearer_car_is_quicker_off_the_line_not_only_faster_at_the_top()
    {
        float To150(int carNumber)
        {
            var tuning = PlayerCarTuning.For(carNumber);
            var s = CarStand.Start();
            // Only top speed and engine acceleration are taken from the tuning, so the difference
            // in time comes from these two alone.
            s.car.maxSpeed = tuning.topSpeed;
            s.car.engineAcceleration = tuning.engineAcceleration;
            s.Drive(1f, 0f);
            float elapsed = 0f, at = float.NaN;
            s.Seconds(15f, () =>
            {
                elapsed += RaceScene.Frame;
                if (float.IsNaN(at) && s.kmh >= 150f) at = elapsed;
            });
            return at;
        }

        float first = To150(1), middle = To150(8), fastest = To150(15);
        // A car that never gets to 150 returns NaN, and a comparison with NaN is false, so the
        // test fails then too.
        Assert.True(first > middle && middle > fastest, $"0-150 km/h: {first}, {middle}, {fastest} s");
        Assert.True(first - fastest > 0.8f, $"0-150 km/h: {first} against {fastest} s");
    }

    [Fact]
    public void Weaving_at_top_speed_never_carries_the_car_past_it()
    {
        var s = CarStand.Start(100f);
        s.car.maxSpeed = 220f;
        s.Drive(1f, 0f);
        // Thirty seconds bring the car up to top speed before the weaving starts, so any gain from
        // steering would show as excess.
        s.Seconds(30f);
        float fastest = 0f;
        // Lane changes one way and back, throttle held throughout.
        for (int i = 0; i < 6; i++)
        {
            s.Drive(1f, i % 2 == 0 ? 1f : -1f);
            s.Seconds(0.5f, () => fastest = MathF.Max(fastest, s.kmh));
            s.Drive(1f, 0f);
            s.Seconds(3f, () => fastest = MathF.Max(fastest, s.kmh));
        }
        // During the weave half a km/h of excess is tolerated; after the last straight stretch the
        // car must be back within 0.01 of its limit.
        Assert.True(fastest <= 220.5f, $"reached {fastest}");
        Assert.InRange(s.kmh, 219.5f, 220.01f);
    }

    [Fact]
    public void Braking_stops_the_car_without_rolling_it_back_then_holding_it_reverses()
    {
        var s = CarStand.Start(200f);
        s.Drive(-1f, 0f);
        float z0 = s.transform.position.Z, stopAt = float.NaN, elapsed = 0f;
        s.Seconds(8f, () =>
        {
            elapsed += RaceScene.Frame;
            // Only the first frame below 0.5 km/h counts, because the held brake later turns into
            // reverse and the speed rises again.
            if (float.IsNaN(stopAt) && s.kmh < 0.5f) stopAt = s.transform.position.Z - z0;
        });

        float v = 200f / 3.6f, decel = s.car.BrakeDeceleration;
        // The stopping distance is v * v / (2a). Brakes alone give the longest distance, and up to
        // 2 m/s² of other slowing gives the shortest. With a deceleration of 10, for example, 200
        // km/h would have to end between about 129 and 154 m.
        Assert.InRange(stopAt, v * v / (2f * (decel + 2f)), v * v / (2f * decel));
        float backwards = Vector3.Dot(s.body.velocity, s.transform.forward) * 3.6f;
        // Driving backwards makes the forward component negative, so the full reverse speed is the
        // lower limit.
        Assert.InRange(backwards, -s.car.reverseSpeed, -0.9f * s.car.reverseSpeed);
    }

    [Fact]
    public void Stronger_brakes_stop_sooner()
    {
        float stopTime(float torque)
        {
            var s = CarStand.Start(150f);
            s.car.brakeTorque = torque;
            s.Drive(-1f, 0f);
            float t = 0f;
            // Timing ends at 1 km/h, before the held brake can start to reverse the car.
            while (s.kmh > 1f) { s.Seconds(RaceScene.Frame); t += RaceScene.Frame; }
            return t;
        }
        // Time in inverse proportion to torque would give 0.5; the limit of 0.6 leaves room for
        // slowing that does not come from the brakes.
        Assert.True(stopTime(8000f) < 0.6f * stopTime(4000f));
    }

    [Fact]
    public void Coasting_slows_the_car_gently()
    {
        var s = CarStand.Start(100f);
        s.Seconds(5f);
        // Losing 2 to 15 km/h in five seconds is a deceleration of about 0.1 to 0.8 m/s².
        Assert.InRange(s.kmh, 85f, 98f);
    }

    [Fact]
    public void The_tyres_cancel_a_sideways_slide_at_road_speeds()
    {
        var s = CarStand.Start(60f);
        // The slide is added to the forward velocity, so the car keeps its road speed. It is
        // measured against the car's own right side, which stays correct if the car turns.
        s.body.velocity += new Vector3(3f, 0f, 0f);
        s.Seconds(0.25f);
        Assert.True(MathF.Abs(Vector3.Dot(s.body.velocity, s.transform.right)) < 0.05f);
    }

    /// <summary>
    /// The same limits hold at all three speeds although the steering lock differs: about 17
    /// degrees at 80 km/h and 8 at the other two.
    /// </summary>
    [Theory]
    [InlineData(80f)]
    [InlineData(150f)]
    [InlineData(230f)]
    public void A_tap_of_the_wheel_moves_the_car_over_most_of_a_lane_and_it_runs_straight_again(float kmh)
    {
        var s = CarStand.Start(kmh);
        s.Drive(0.3f, 1f);
        s.Seconds(0.4f);
        Assert.True(s.heading > 1.5f, $"heading {s.heading}");
        s.Drive(0.3f, 0f);
        s.Seconds(1.5f);

        Assert.InRange(s.x, 1.5f, 3.5f);
        Assert.InRange(s.heading, -0.5f, 0.5f);
    }

    [Fact]
    public void At_high_speed_a_hard_turn_lets_the_tail_slide_a_little()
    {
        // The largest slip over the turn is kept, since the slide may have faded by the end.
        float maxSlip(float kmh)
        {
            var s = CarStand.Start(kmh);
            s.Drive(1f, 1f);
            float most = 0f;
            s.Seconds(1.5f, () => most = MathF.Max(most, s.slip));
            return most;
        }
        Assert.InRange(maxSlip(230f), 1.5f, 8f);
        Assert.True(maxSlip(80f) < 1f);
    }

    [Fact]
    public void The_road_edge_holds_the_car_inside_the_road()
    {
        // The car starts 1.5 m inside the limit of 13.5 and is steered into it for four seconds.
        // The widest x is tracked on each frame, so a brief overshoot counts as well.
        var s = CarStand.Start(150f, new Vector3(12f, 0f, 0f));
        s.Drive(1f, 1f);
        float widest = 0f;
        s.Seconds(4f, () => widest = MathF.Max(widest, s.x));

        Assert.True(widest <= 13.5f + 1e-4f, $"x reached {widest}");
        Assert.InRange(s.x, 13f, 13.5f);
        // Held into the barrier, the car scrapes along it rather than sticking to it.
        Assert.True(s.kmh > 100f, $"speed {s.kmh}");
        Assert.InRange(s.heading, -5f, 5f);

        // Steering away must free the car within a second.
        s.Drive(1f, -1f);
        s.Seconds(1f);
        Assert.True(s.x < 13f);
    }

    [Fact]
    public void The_wheels_turn_with_the_road_and_the_front_ones_steer()
    {
        var s = CarStand.Start(90f);
        s.Drive(0f, 1f);
        s.Seconds(0.5f);

        var fl = Rotations.ToEuler(s.car.wheelFL!.localRotation);
        var rl = Rotations.ToEuler(s.car.wheelRL!.localRotation);
        // Euler angles may come back as 0 to 360, so DeltaAngle folds them into -180 to 180: 350
        // reads as -10.
        Assert.Equal(s.car.steerAngleNow, Mathf.DeltaAngle(0f, fl.Y), 1);
        Assert.True(s.car.steerAngleNow > 5f);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, rl.Y), 2);

        float before = s.car.wheelSpin;
        s.Seconds(RaceScene.Frame);
        // Repeat covers a spin value that wraps at 360: from 350 to 20 the difference is -330,
        // which becomes 30.
        float turned = Mathf.Repeat(s.car.wheelSpin - before, 360f);
        // Distance rolled in one frame divided by the radius gives the turn in radians, then
        // converted to degrees.
        float expected = Vector3.Dot(s.body.velocity, s.transform.forward) / s.car.wheelRadius * RaceScene.Frame * Mathf.Rad2Deg;
        Assert.Equal(expected, turned, 0);
    }

    [Fact]
    public void The_body_leans_out_of_a_turn_and_dips_under_braking()
    {
        var s = CarStand.Start(120f);
        s.Drive(0f, 1f);
        s.Seconds(0.6f);
        Assert.InRange(s.car.bodyRoll, 1f, s.car.maxBodyRoll);
        // Leaning out of a right turn tips the body's top toward -x.
        Assert.True(s.car.body!.up.X < -0.01f);

        // The steering is released and the car is still fast, so the throttle input of -1 brakes
        // it and does not reverse it.
        s.Drive(-1f, 0f);
        s.Seconds(0.6f);
        Assert.InRange(s.car.bodyPitch, 1f, s.car.maxBodyPitch);
        // A forward direction that points below the horizon means the nose is down.
        Assert.True(s.car.body.forward.Y < -0.01f);
    }

    [Fact]
    public void Handling_upgrades_through_the_tuning_let_the_car_corner_harder_at_speed()
    {
        float headingAfterTurn(float angle)
        {
            var s = CarStand.Start(200f);
            ICarTuning tuning = s.car;
            // The angle is written through the interface, and the check below makes sure that it
            // reaches the car's own field. At 200 km/h the lock has narrowed fully, so this angle
            // alone sets it.
            tuning.highSpeedSteerAngle = angle;
            Assert.Equal(angle, s.car.highSpeedSteerAngle);
            s.Drive(0.5f, 1f);
            s.Seconds(0.8f);
            return s.heading;
        }
        // Twice the angle need not give twice the heading; 15 percent more is enough.
        Assert.True(headingAfterTurn(12f) > 1.15f * headingAfterTurn(6f));
    }
}
