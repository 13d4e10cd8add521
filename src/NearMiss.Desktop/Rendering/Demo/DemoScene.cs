/*
 * Simulates and draws an endless highway from a handful of reused meshes. Update moves the player,
 * recycles traffic around it and places the camera and weather; Draw then reads that state, so
 * Update must run before the first Draw. Everything hangs on _playerZ: road segments, lamps and
 * traffic are all positioned in a window that travels with it. Car 0 is the player, and its z
 * advances in step with _playerZ.
 */
using System.Numerics;
using NearMiss.Engine;

namespace NearMiss.Desktop.Rendering.Demo;

/// <summary>A stretch of highway with traffic, lamps and weather, driven by a fixed step for the demo.</summary>
internal sealed partial class DemoScene
{
    private const int Segments = 8;
    private const float PlayerSpeed = 28f;

    private struct Car
    {
        public int model;
        public int paint;
        public float x;
        public float z;
        public float speed;
    }

    private readonly DemoPreset _preset;
    private readonly RoadSegmentModel _segment;
    private readonly CarModel[] _models = [DemoCars.Saloon(), DemoCars.Van()];
    private readonly DemoMaterials _materials;
    private readonly Car[] _cars;
    /// <summary>
    /// Two headlights plus two lamps per segment; FillLights writes without checking the bounds, so
    /// adding lights means enlarging this.
    /// </summary>
    private readonly RenderLight[] _lights = new RenderLight[2 + 2 * Segments];
    private readonly ParticleSystem? _weather;
    private float _playerZ;

    public DemoScene(DemoPreset preset, int traffic)
    {
        _preset = preset;
        _segment = DemoRoad.Build(3, preset.weather == DemoWeather.Snow);
        _materials = new DemoMaterials(preset);
        // One slot more than the traffic count, as the player takes slot 0. Zero traffic works; a
        // negative count does not.
        _cars = new Car[traffic + 1];
        _cars[0] = new Car { model = 0, paint = 0, x = 1.75f, z = 0f, speed = PlayerSpeed };
        float[] lanes = [-5.25f, -1.75f, 1.75f, 5.25f];
        for (var i = 1; i < _cars.Length; i++)
        {
            // Lanes with negative x are oncoming. Car 2, for instance, gets lane 1.75, the
            // player's own, and starts at 9 + 18 + 90 = 117; the extra 90 leaves the road ahead of
            // the player open at the start.
            var lane = lanes[i % 4];
            var oncoming = lane < 0f;
            _cars[i] = new Car
            {
                model = i % 5 == 0 ? 1 : 0,
                paint = 1 + i % (_materials.paints.Length - 1),
                x = lane,
                z = 9f + (i / 4) * 38f + (i % 4) * 9f + (lane == 1.75f ? 90f : 0f),
                speed = oncoming ? -20f : 17f + (i % 3) * 2f,
            };
        }
        if (preset.Precipitation() is { } weather)
        {
            _weather = new ParticleSystem(weather, seed: 5);
            // Lets precipitation already fill the air in the first frame.
            _weather.Prewarm(2f);
        }
    }

    public RenderCamera camera { get; } = new() { fieldOfView = 58f, farClipPlane = 800f };

    public void Update(float dt)
    {
        _playerZ += PlayerSpeed * dt;
        for (var i = 0; i < _cars.Length; i++)
        {
            ref var car = ref _cars[i];
            car.z += car.speed * dt;
            if (i == 0)
                continue;
            // Traffic lives in a window 430 long, from 25 behind the player to 405 ahead. With the
            // player at 100, a car at 74 jumps to 504, just inside the far limit of 505, so it
            // does not bounce back.
            if (car.z < _playerZ - 25f)
                car.z += 430f;
            else if (car.z > _playerZ + 405f)
                car.z -= 430f;
        }
        camera.position = new Vector3(1.75f, 2.7f, _playerZ - 7f);
        camera.LookAt(new Vector3(1.2f, 1.1f, _playerZ + 9f));
        if (_weather is not null)
        {
            // Moved before simulating, and kept above and ahead of the camera because the
            // particles drift backward as they fall.
            _weather.position = camera.position + new Vector3(0f, 7f, 21f);
            _weather.Simulate(dt);
        }
    }

    public void Draw(WorldRenderer renderer)
    {
        var lightCount = FillLights();
        renderer.Begin(camera, _preset.environment, _lights.AsSpan(0, lightCount));
        // Start of the first segment, snapped to multiples of 60 and at least 40 behind the
        // player. At _playerZ 99 it is 0, at 100 it becomes 60: the road shifts by a whole
        // segment, which looks identical.
        var first = MathF.Floor((_playerZ - 40f) / DemoRoad.SegmentLength) * DemoRoad.SegmentLength;
        for (var k = 0; k < Segments; k++)
        {
            var world = Matrix4x4.CreateTranslation(0f, 0f, first + (k + 0.5f) * DemoRoad.SegmentLength);
            renderer.DrawMesh(_segment.road, world, _materials.road);
            renderer.DrawMesh(_segment.scenery, world, _materials.scenery);
            renderer.DrawMesh(_segment.buildings, world, _materials.buildings);
        }
        for (var k = 0; k < Segments * 2; k++)
            renderer.DrawMesh(_segment.lampPost, LampWorld(first, k), _materials.post);
        for (var k = 0; k < Segments * 2; k++)
            renderer.DrawMesh(_segment.lampHead, LampWorld(first, k), _materials.lampHead);
        foreach (ref readonly var car in _cars.AsSpan())
            renderer.DrawMesh(_models[car.model].trim, CarWorld(car), _materials.trim);
        foreach (ref readonly var car in _cars.AsSpan())
            renderer.DrawMesh(_models[car.model].lights, CarWorld(car), _materials.carLights);
        // Looping over paints outside and cars inside keeps draws with the same material together.
        for (var p = 0; p < _materials.paints.Length; p++)
        {
            foreach (ref readonly var car in _cars.AsSpan())
            {
                if (car.paint == p)
                    renderer.DrawMesh(_models[car.model].paint, CarWorld(car), _materials.paints[p]);
            }
        }
        if (_weather is not null)
            renderer.DrawParticles(_weather);
        if (_preset.lightsOn)
            AddGlows(renderer, first);
        renderer.End();
    }

    /// <summary>
    /// Even k stands on the right at a segment's start, odd k on the left half a segment later: k =
    /// 0 gives first, k = 1 gives first + 30.
    /// </summary>
    private static Matrix4x4 LampWorld(float first, int k)
    {
        var right = k % 2 == 0;
        var z = first + (k / 2) * DemoRoad.SegmentLength + (right ? 0f : DemoRoad.SegmentLength / 2);
        var turn = right ? Matrix4x4.Identity : Matrix4x4.CreateRotationY(MathF.PI);
        // The turn comes first in the product so that the lamp rotates about its own post;
        // swapped, it would swing round the world origin.
        return turn * Matrix4x4.CreateTranslation(right ? DemoRoad.LampX : -DemoRoad.LampX, 0f, z);
    }

    /// <summary>
    /// The sign of the speed decides the heading, so oncoming cars show their headlamps to the
    /// player.
    /// </summary>
    private static Matrix4x4 CarWorld(in Car car) =>
        (car.speed < 0f ? Matrix4x4.CreateRotationY(MathF.PI) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(car.x, 0f, car.z);
}
