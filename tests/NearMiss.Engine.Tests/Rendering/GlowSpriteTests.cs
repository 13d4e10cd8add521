namespace NearMiss.Engine.Tests;

/// <summary>A lamp's lens hides it, and its gleam on a wet road, from an eye behind it.</summary>
public class GlowSpriteTests
{
    // A lamp on a car at the origin, the car turned by yaw; where the eye is; how much of glow and gleam it sees.
    [Theory]
    [InlineData(false, 0f, 0f, 1f, -30f, 1f, 1f)]     // all round: seen from anywhere
    [InlineData(true, 0f, 0f, 1f, 30f, 1f, 1f)]       // face on
    [InlineData(true, 0f, 20f, 1f, 20f, 1f, 1f)]      // 45 degrees off the lens
    [InlineData(true, 0f, 0f, 1f, -30f, 0f, 0f)]      // from behind, like a chase camera's view of the head lamps
    [InlineData(true, 0f, 30f, 1f, 0f, 0f, 0f)]       // square from the side
    [InlineData(true, 180f, 0f, 1f, -30f, 1f, 1f)]    // an oncoming car faces the eye behind the player
    [InlineData(true, 0f, 0f, 10f, 0.2f, 0f, 1f)]     // almost straight above: the lens looks past, its gleam still reaches
    public void The_lamp_is_seen_as_far_as_it_faces_the_eye(bool lensed, float yaw, float x, float y, float z, float glow, float gleam)
    {
        TestWorld.Create();
        var car = new GameObject("car");
        car.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var lamp = new GameObject("head lamp", car.transform).AddComponent<GlowSprite>();
        if (lensed) lamp.facing = Vector3.UnitZ;
        var eye = new Vector3(x, y, z);

        Assert.Equal(glow, lamp.SeenFrom(eye), 2);
        Assert.Equal(gleam, lamp.GleamSeenFrom(eye), 2);
    }
}
