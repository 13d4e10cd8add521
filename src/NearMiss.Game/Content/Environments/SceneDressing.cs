using NearMiss.Game.Content;

namespace NearMiss.Game;

/// <summary>The scene-wide parts of an environment: light and air, weather, ambience and backdrop.</summary>
internal static class SceneDressing
{
    public static void Light(EnvironmentRecipe recipe)
    {
        var air = recipe.air;
        Graphics.environment = air;
        Graphics.wetRoad = recipe.wetRoad;
        // The renderer takes the sun from the scene's directional light, so it must agree with the air.
        var sun = new GameObject(recipe.lighting == Quor_GamePlayHandler.DayOrNight.Day ? "Sun" : "Moon");
        sun.transform.rotation = Rotations.LookRotation(air.sunDirection);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = air.sunColor;
        light.intensity = air.sunIntensity;
    }

    public static void Weather(EnvironmentRecipe recipe)
    {
        for (var i = 0; i < recipe.weather.Length; i++)
        {
            var layer = recipe.weather[i];
            var weather = new GameObject("Weather");
            weather.transform.position = layer.offset;
            // The follower first, so the emitter reads the camera's place of this frame.
            var follower = weather.AddComponent<CameraFollower>();
            follower.offset = layer.offset;
            follower.keepHeight = layer.onGround;
            var emitter = weather.AddComponent<ParticleEmitter>();
            emitter.settings = layer.settings;
            emitter.seed = 11 + i;
        }
    }

    public static AudioSource Ambience(EnvironmentRecipe recipe)
    {
        var source = new GameObject("Ambience").AddComponent<AudioSource>();
        source.clip = SoundLibrary.Shared.Get(recipe.ambience);
        source.loop = true;
        source.spatialBlend = 0f;
        source.volume = recipe.ambienceVolume;
        source.playOnAwake = true;
        return source;
    }

    public static GameObject Backdrop(EnvironmentRecipe recipe, EnvironmentMaterials materials)
    {
        var canvas = new SceneryCanvas(seed: 900);
        recipe.backdrop(canvas);
        var backdrop = canvas.Realize("Backdrop", null, materials);
        backdrop.transform.position = new Vector3(0f, 0f, FarMountains.AheadOfCamera);
        backdrop.AddComponent<FarMountains>();
        return backdrop;
    }
}
