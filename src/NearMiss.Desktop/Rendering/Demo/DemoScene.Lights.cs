/*
 * Supplies the light of the scene in two forms: spot lights that illuminate the meshes, and glows,
 * pools and reflections drawn over them. Draw calls FillLights before the frame begins and
 * AddGlows near its end, both only having an effect when the preset has its lights on. Both place
 * lamps through LampWorld, so light, glow and post stay together.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Desktop.Rendering.Demo;

internal sealed partial class DemoScene
{
    private static readonly float[] LampSides = [-0.62f, 0.62f];
    private static readonly Color TailGlow = Color.FromHex("#FF3020");
    private static readonly Color HeadGlow = Color.FromHex("#FFF4DC");
    private static readonly Color HeadBeam = Color.FromHex("#FFF1D6");
    private static readonly Color LampLight = Color.FromHex("#FFD59A");
    private static readonly Color LampGlow = Color.FromHex("#FFD08A");

    /// <summary>
    /// Refills _lights from the start and returns how many entries are valid; Draw passes on just
    /// that slice. With lights on, that is 2 headlights plus 16 lamps, exactly the array's length.
    /// </summary>
    private int FillLights()
    {
        if (!_preset.lightsOn)
            return 0;
        var player = _cars[0];
        var count = 0;
        foreach (var side in LampSides)
        {
            // The beam drops 0.1 per unit forward, so from a height of 0.7 its centre meets the
            // road 7 units ahead.
            _lights[count++] = RenderLight.Spot(new Vector3(player.x + side, 0.7f, player.z + 2.3f),
                new Vector3(side * 0.05f, -0.1f, 1f), HeadBeam, 1.5f, 55f, 44f);
        }
        // Must stay the same formula as in Draw, or the lamp light would part from the posts.
        var first = MathF.Floor((_playerZ - 40f) / DemoRoad.SegmentLength) * DemoRoad.SegmentLength;
        for (var k = 0; k < Segments * 2; k++)
        {
            var head = Vector3.Transform(new Vector3(-DemoRoad.LampReach, DemoRoad.LampHeight - 0.3f, 0f), LampWorld(first, k));
            _lights[count++] = RenderLight.Spot(head, -Vector3.UnitY, LampLight, 1.1f, 16f, 110f);
        }
        return count;
    }

    private void AddGlows(WorldRenderer renderer, float first)
    {
        var lamp = LampGlow;
        for (var k = 0; k < Segments * 2; k++)
        {
            var world = LampWorld(first, k);
            var head = Vector3.Transform(new Vector3(-DemoRoad.LampReach, DemoRoad.LampHeight - 0.3f, 0f), world);
            renderer.DrawGlow(head, 2.4f, lamp, 0.75f);
            // Lifted to 0.03 to lie above both the road at 0 and the grass at 0.02.
            renderer.DrawLightPool(head with { Y = 0.03f }, 6.5f, lamp, 0.4f);
            if (_preset.roadShine > 0.5f)
                renderer.DrawReflection(head, 0f, 1.8f, lamp, 0.5f);
        }
        foreach (ref readonly var car in _cars.AsSpan())
        {
            var world = CarWorld(car);
            // Half the car's length, since the model is centred: tail lamps sit at the negative
            // end, headlamps at the positive one, each 0.2 inside.
            var length = _models[car.model].length * 0.5f;
            foreach (var side in LampSides)
            {
                var tail = Vector3.Transform(new Vector3(side, 0.68f, -length + 0.2f), world);
                var head = Vector3.Transform(new Vector3(side, 0.62f, length - 0.2f), world);
                renderer.DrawGlow(tail, 0.8f, TailGlow, 0.7f);
                renderer.DrawGlow(head, 1.3f, HeadGlow, 0.55f);
                if (_preset.roadShine > 0.5f)
                {
                    renderer.DrawReflection(tail, 0f, 0.5f, TailGlow, 0.3f);
                    renderer.DrawReflection(head, 0f, 0.7f, HeadGlow, 0.3f);
                }
            }
        }
    }
}
