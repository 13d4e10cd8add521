/*
 * Builds the set of materials one demo run draws with, picking asphalt, facades and lamp heads
 * from the preset inside the constructor. DemoScene creates one set per scene and groups its draw
 * calls by these materials. The properties have no setters, so a different preset needs a new
 * instance.
 */
using NearMiss.Engine;

namespace NearMiss.Desktop.Rendering.Demo;

internal sealed class DemoMaterials
{
    public DemoMaterials(DemoPreset preset)
    {
        var asphalt = preset.weather == DemoWeather.Snow ? Color.FromHex("#5A5D63") : Color.FromHex("#45484E");
        road = new Material("road")
        {
            mainTexture = ProceduralTextures.Road(256, 256, 4, asphalt, Color.FromHex("#F2F2EA"), seed: 4),
            specular = preset.roadShine,
            shininess = 48f,
        };
        scenery = new Material("scenery");
        // By night the facades ignore the sun: dark walls, and windows that glow at their own colour.
        buildings = preset.lightsOn
            ? new Material("buildings by night")
            {
                mainTexture = ProceduralTextures.BuildingWindows(256, 6, 10, Color.FromHex("#4A4E5A"), Color.FromHex("#262A34"), Color.FromHex("#FFD98C"), 0.4f, seed: 2),
                unlit = true,
                color = Color.FromHex("#B0B0B0"),
            }
            : new Material("buildings")
            {
                mainTexture = ProceduralTextures.BuildingWindows(256, 6, 10, Color.white, Color.FromHex("#4A5566"), Color.FromHex("#FFE4A0"), 0.05f, seed: 2),
            };
        post = new Material("lamp post") { specular = 0.3f, shininess = 24f };
        lampHead = new Material("lamp head") { unlit = true };
        // The head is unlit in both cases, so sunlight cannot darken it; with the lamps off, a
        // grey tint is what makes it look switched off.
        if (!preset.lightsOn)
            lampHead.color = Color.FromHex("#8A8A80");
        trim = new Material("car trim") { specular = 0.5f, shininess = 64f };
        carLights = new Material("car lights") { unlit = true };
        // A car's paint number indexes this list: entry 0 is the player's red, traffic takes 1 to
        // 7. Keep at least two entries, because the scene takes a remainder by the length minus
        // one.
        string[] paintHex = ["#E8302A", "#F2F2F0", "#2D6FD6", "#F4C21B", "#2E2F33", "#3BAA5C", "#FF7A1A", "#8A4FD0"];
        paints = Array.ConvertAll(paintHex, hex => new Material("paint " + hex) { color = Color.FromHex(hex), specular = 0.6f, shininess = 40f });
    }

    public Material road { get; }
    public Material scenery { get; }
    public Material buildings { get; }
    public Material post { get; }
    public Material lampHead { get; }
    public Material trim { get; }
    public Material carLights { get; }
    public Material[] paints { get; }
}
