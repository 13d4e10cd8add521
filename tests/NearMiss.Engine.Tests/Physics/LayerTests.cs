/*
 * Checks that the layer matrix switches contacts and triggers between two layers on and off, and
 * that layer names turn into numbers and masks. The names and the matrix are set through static
 * calls, so each test creates its PhysicsTestWorld first and then defines what it needs.
 */
namespace NearMiss.Engine.Tests;

public class LayerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layer_matrix_decides_whether_a_body_meets_a_wall_or_a_trigger(bool ignored)
    {
        using var w = new PhysicsTestWorld();
        Physics.IgnoreLayerCollision(8, 9, ignored);
        var car = PhysicsTestWorld.Box("car", Vector3.Zero, new Vector3(2, 1, 4), body: true, velocity: new Vector3(0, 0, 10), layer: 8);
        PhysicsTestWorld.Box("zone", new Vector3(0, 0, 5), new Vector3(4, 2, 2), trigger: true, layer: 9);
        PhysicsTestWorld.Box("wall", new Vector3(0, 0, 10), new Vector3(6, 1, 1), layer: 9);
        // This wall's layer is outside the ignored pair, so it must still stop the car. Its face
        // at z = 14.5 is 12.5 m from the car's nose, within the 16 m that 80 steps allow.
        PhysicsTestWorld.Box("far wall", new Vector3(0, 0, 15), new Vector3(6, 1, 1), layer: 10);

        w.Steps(80);

        var log = car.GetComponent<ContactLog>()!;
        Assert.Equal(ignored ? 0 : 1, log.Count("TriggerEnter:zone"));
        Assert.Equal(ignored ? 0 : 1, log.Count("CollisionEnter:wall"));
        Assert.Equal(ignored ? 1 : 0, log.Count("CollisionEnter:far wall"));
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8) == ignored, "the matrix is symmetric");
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Water", 4)]
    [InlineData("TrafficCarVolume", 9)]
    [InlineData("Asphalt", 12)]
    [InlineData("Traffic", -1)]
    [InlineData("trafficcarvolume", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Layers_are_found_by_their_exact_name_and_unknown_names_give_minus_one(string? name, int layer)
    {
        using var w = new PhysicsTestWorld();
        LayerMask.Define(9, "TrafficCarVolume");
        LayerMask.Define(12, "Asphalt");
        // Part of a name or another case does not match. Default and Water are known without being
        // defined here.
        Assert.Equal(layer, LayerMask.NameToLayer(name));
    }

    [Fact]
    public void Masks_combine_known_names_and_skip_unknown_ones()
    {
        using var w = new PhysicsTestWorld();
        LayerMask.Define(9, "TrafficCarVolume");
        // The unknown name must add no bit: shifting by its -1 would set bit 31 in C#, as shift
        // counts wrap at 32.
        Assert.Equal((1 << 9) | (1 << 4), LayerMask.GetMask("TrafficCarVolume", "Water", "Nope"));
        Assert.Equal("TrafficCarVolume", LayerMask.LayerToName(9));
        // A mask has bits 0 to 31, so 32 is the first number out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Define(32, "Too far"));
        LayerMask.ResetNames();
        Assert.Equal(-1, LayerMask.NameToLayer("TrafficCarVolume"));
    }
}
