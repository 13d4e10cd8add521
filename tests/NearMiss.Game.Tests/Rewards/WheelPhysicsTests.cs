namespace NearMiss.Game.Tests;

/// <summary>The wheel on the engine's own physics: the hinge's motor turns the body and the body turns the picture.</summary>
public sealed class WheelPhysicsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(21)]
    public void The_motor_turns_the_wheel_and_it_pays_where_the_physics_leaves_it(int seed)
    {
        using var world = new WheelWorld(new PhysicsWorld(), seed);
        var wheel = world.Open();
        var body = wheel.wheel!.GetComponent<Rigidbody2D>()!;

        wheel.SpinButton();
        world.Tick(60);
        Assert.InRange(body.angularVelocity, 299f, 500f);
        Assert.Equal(Mathf.Repeat(body.rotation, 360f), world.WheelAngle, 0.01f);

        Assert.True(world.RunUntilResult());
        Assert.Equal(0f, body.angularVelocity);
        float rest = world.WheelAngle;
        world.Tick(60);
        Assert.Equal(rest, world.WheelAngle);
        // Three seconds at 300 or more, then winding down from there at 79 degrees per second per second at most.
        Assert.True(body.rotation > 900f + 300f * 300f / (2f * 79f), $"turned only {body.rotation} degrees");

        int paid = WheelSectors.RewardAt(MathF.Round(rest, 3))!.Value;
        Assert.Equal(paid, wheel.reward);
        wheel.ClaimReward();
        Assert.Equal(paid, WheelWorld.Cash);
    }
}
