/*
 * Picks a benchmark by the first argument: sounds and race hand over to their own runners, physics
 * continues here, and anything else prints the usage and returns 1. Physics first describes the
 * crowd scene, then measures on a fresh one.
 */
using BenchmarkDotNet.Running;
using NearMiss.Benchmarks;

// dotnet run -c Release --project benchmarks/NearMiss.Benchmarks -- physics [--quick] | sounds [name...] | race [--trial]
if (args.Length > 0 && args[0] == "sounds") return SoundBuildTimes.Run(args[1..]);
if (args.Length > 0 && args[0] == "race") return RaceRun.Run(args[1..]);
if (args.Length == 0 || args[0] != "physics")
{
    Console.WriteLine("usage: NearMiss.Benchmarks physics [--quick] | sounds [name...] | race [--trial]");
    return 1;
}

var scene = new BenchScene();
for (int i = 0; i < 500; i++) scene.Tick();
// The counters run on from the first step, so the difference over one more tick gives the rays of
// a single step.
int cast = scene.crowd.raysCast, hit = scene.crowd.raysHit;
scene.Tick();
Console.WriteLine($"scene: {scene.world.bodyCount} moving boxes, {scene.world.colliderCount} colliders, " +
                  $"{scene.world.touchingPairCount} pairs in touch, {scene.crowd.raysCast - cast} rays per step " +
                  $"({scene.crowd.raysHit - hit} hits); digest after 501 steps {scene.Digest():X16}");

if (args.Contains("--quick")) QuickRun.Physics(args.Contains("--no-rays") ? 0 : 3);
else BenchmarkRunner.Run<PhysicsTickBenchmark>(args: args[1..]);
return 0;
