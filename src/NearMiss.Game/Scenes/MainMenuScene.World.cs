namespace NearMiss.Game;

// The 3D world behind the menu: the showcase car on its endless road for the main screen, and far away
// from it the garage's showroom with its turntable, the fifteen showroom cars and the garage camera.
internal sealed partial class MainMenuScene
{
    /// <summary>Far enough from the road that neither camera sees the other's set.</summary>
    public static readonly Vector3 ShowroomOrigin = new(-300f, 0f, -300f);

    public const int ShowroomSlots = CarCatalogue.Count + 1;

    private void BuildWorld()
    {
        // Late afternoon: a warm low sun, a deep sky fading to a hazy horizon.
        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotations.Euler(28f, 140f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1.1f;
        light.color = new Color(1f, 0.86f, 0.7f);
        var env = Graphics.environment;
        env.skyTopColor = new Color(0.16f, 0.3f, 0.62f);
        env.skyHorizonColor = new Color(0.98f, 0.72f, 0.52f);
        env.fogColor = new Color(0.9f, 0.7f, 0.58f);
        env.fogStartDistance = 90f;
        env.fogEndDistance = 480f;
        env.ambientSkyColor = new Color(0.55f, 0.6f, 0.78f);
        env.ambientGroundColor = new Color(0.36f, 0.3f, 0.26f);
        env.ambientIntensity = 0.9f;

        BuildShowcase();
        BuildShowroom();
    }

    private void BuildShowcase()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 42f;
        camera.farClipPlane = 900f;
        camera.backgroundColor = new Color(0.55f, 0.68f, 0.86f);
        cam.AddComponent<AudioListener>();
        cam.AddComponent<MenuCameraRig>();
        cam.AddComponent<CamMainMenu>();
        cam.transform.position = new Vector3(-5f, 3f, -6f);
        menu.maincamera = cam;

        var showcase = new GameObject("Showcase");
        // The car last chosen in the garage shows off on the road.
        var keeper = showcase.AddComponent<ShowcaseCarKeeper>();
        keeper.menu = menu;
        keeper.Refresh();
        var car = keeper.car!;

        var road = new GameObject("MenuRoad", showcase.transform);
        MenuWorldMeshes.Renderer("Road", road.transform, MenuWorldMeshes.Road, MenuWorldMeshes.RoadMaterial);
        MenuWorldMeshes.Renderer("Ground", road.transform, MenuWorldMeshes.Ground, MenuWorldMeshes.Plain);
        MenuWorldMeshes.Renderer("Roadside", road.transform, MenuWorldMeshes.Roadside, MenuWorldMeshes.Plain);
        MenuWorldMeshes.Renderer("Lamps", road.transform, MenuWorldMeshes.LampHeads, MenuWorldMeshes.Glow);
        var loop = road.AddComponent<MenuRoadLoop>();
        loop.follow = car.transform;
        loop.repeat = MenuWorldMeshes.Repeat;

        // The hills are far enough to ride along with the car without showing it.
        var hills = new GameObject("Hills", showcase.transform);
        MenuWorldMeshes.Renderer("Hills", hills.transform, MenuWorldMeshes.Hills, MenuWorldMeshes.Plain);
        var hillLoop = hills.AddComponent<MenuRoadLoop>();
        hillLoop.follow = car.transform;
        hillLoop.repeat = 0.5f;
        keeper.followers = [loop, hillLoop];
    }

    private void BuildShowroom()
    {
        var room = new GameObject("Showroom");
        room.transform.position = ShowroomOrigin;
        // The cars' poses are angles in the room: at 0 a car shows its side to the camera, at 90 its nose,
        // at 280 its tail. So the camera, its view points and the backdrop look along -X, while the
        // turntable keeps the room's own axes.
        var set = new GameObject("Set", room.transform);
        set.transform.localRotation = Rotations.Euler(0f, -90f, 0f);
        MenuWorldMeshes.Renderer("Studio", set.transform, MenuWorldMeshes.Studio, MenuWorldMeshes.StudioMaterial);
        MenuWorldMeshes.Renderer("StudioLights", set.transform, MenuWorldMeshes.StudioStrips, MenuWorldMeshes.Glow);
        foreach (var (at, colour) in new[] { (new Vector3(-3.5f, 4.5f, -3f), new Color(1f, 0.9f, 0.8f)), (new Vector3(4f, 3.5f, 1.5f), new Color(0.6f, 0.75f, 1f)) })
        {
            var lamp = new GameObject("StudioLamp", set.transform);
            lamp.transform.localPosition = at;
            var l = lamp.AddComponent<Light>();
            l.type = LightType.Point;
            l.range = 16f;
            l.intensity = 2f;
            l.color = colour;
        }

        var turntable = new GameObject("Turntable", room.transform);
        turntable.transform.localPosition = new Vector3(0f, 0.12f, 0f);
        menu.cars = new GameObject?[ShowroomSlots];
        var unused = new GameObject("UnusedSlot", turntable.transform);
        unused.SetActive(false);
        menu.cars[0] = unused;
        for (int n = 1; n <= CarCatalogue.Count; n++)
        {
            var car = ShowroomCars.GarageCar(n, turntable.transform);
            car.SetActive(false);
            menu.cars[n] = car;
        }

        BuildGarageCamera(set.transform);
    }

    private void BuildGarageCamera(Transform set)
    {
        var cam = new GameObject("GarageCamera", set);
        var camera = cam.AddComponent<Camera>();
        camera.depth = 1f;
        camera.fieldOfView = 28f;
        camera.farClipPlane = 200f;
        camera.backgroundColor = new Color(0.04f, 0.05f, 0.07f);
        var glide = cam.AddComponent<SelectionCameraScript>();
        cam.AddComponent<MainMenuCameraControl>();

        // Each page's view point. The camera keeps one rotation, looking a little down the room, so every
        // view point sits on the line that puts the car left of centre, clear of the drawers.
        // The paint page spins the car, so its view stands far enough back for a car side-on to fit
        // between the figures panel and the drawer.
        glide.colorPosition = Point(set, "ColorView", new Vector3(0.97f, 3.37f, -17.5f));
        glide.spoilerPosition = Point(set, "SpoilerView", new Vector3(0.72f, 3.1f, -13f));
        glide.neonPosition = Point(set, "NeonView", new Vector3(0.8f, 2.2f, -14f));
        glide.rimPosition = Point(set, "RimView", new Vector3(0.83f, 2.5f, -14.5f));
        glide.hoodPosition = Point(set, "HoodView", new Vector3(0.72f, 3.3f, -13f));
        cam.transform.localPosition = glide.colorPosition.localPosition;
        cam.transform.localRotation = Rotations.LookRotation(new Vector3(0f, -0.176f, 1f));
        cam.SetActive(false);
        menu.carSelectionCamera = cam;
    }

    private static Transform Point(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        return go.transform;
    }
}
