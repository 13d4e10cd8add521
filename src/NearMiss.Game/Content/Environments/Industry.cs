namespace NearMiss.Game;

/// <summary>Cranes, containers, pylons, wind turbines and tanks.</summary>
internal static class Industry
{
    public static readonly Vector3 ContainerSize = new(2.44f, 2.6f, 12.2f);

    public static readonly Color[] ContainerColors =
    [
        Color.FromHex("#B8322A"), Color.FromHex("#2D5E9E"), Color.FromHex("#E0A526"), Color.FromHex("#3C8A4F"),
        Color.FromHex("#D9D4C7"), Color.FromHex("#E4682B"), Color.FromHex("#6A3E8C"), Color.FromHex("#2F8C8C"),
    ];

    /// <summary>A shipping container, its ends darker like the doors and ribs; it lies along z before turning.</summary>
    public static void Container(MeshBuilder b, Vector3 foot, float yaw, Color color)
    {
        var s = ContainerSize;
        var end = new Color(color.r * 0.72f, color.g * 0.72f, color.b * 0.72f);
        ReadOnlySpan<Color> faces = [color, color, color, color, end, end];
        b.AddBox(s, new Vector3(0f, s.Y / 2f, 0f), faces, Place.At(foot, yaw));
    }

    /// <summary>A container square to the road, without the faces the race camera never sees.</summary>
    public static void FacingContainer(MeshBuilder b, Vector3 foot, Color color)
    {
        var s = ContainerSize;
        b.AddFacingBox(s, foot + new Vector3(0f, s.Y / 2f, 0f), color, new Color(color.r * 0.72f, color.g * 0.72f, color.b * 0.72f));
    }

    /// <summary>A stack of containers, <paramref name="rows"/> side by side and up to <paramref name="tiers"/> high.</summary>
    public static void ContainerStack(SceneryCanvas c, Vector3 foot, int rows, int tiers, float yaw)
    {
        ref var r = ref c.random;
        var m = Place.At(foot, yaw);
        for (var row = 0; row < rows; row++)
        {
            var height = r.Range(1, tiers + 1);
            for (var tier = 0; tier < height; tier++)
            {
                var local = new Vector3((row - (rows - 1) / 2f) * (ContainerSize.X + 0.15f), tier * ContainerSize.Y, 0f);
                var paint = r.Vary(r.Pick(ContainerColors), 0.1f);
                if (yaw == 0f) FacingContainer(c.props, Vector3.Transform(local, m), paint);
                else Container(c.props, Vector3.Transform(local, m), yaw, paint);
            }
        }
    }

    /// <summary>A ship-to-shore gantry crane: four legs, a boom reaching over the water and a cab.</summary>
    public static void GantryCrane(MeshBuilder b, Vector3 foot, float yaw, Color frame, float boomReach = 40f)
    {
        var m = Place.At(foot, yaw);
        const float h = 34f;
        foreach (var x in RoadBed.Sides)
        {
            foreach (var z in RoadBed.Sides)
                b.AddBox(new Vector3(1.1f, h, 1.1f), new Vector3(x * 8f, h / 2f, z * 6f), frame, m);
            b.AddBox(new Vector3(1f, 1f, 13f), new Vector3(x * 8f, 9f, 0f), frame, m);
        }
        b.AddBox(new Vector3(17f, 1.6f, 1.4f), new Vector3(0f, h, -6f), frame, m);
        b.AddBox(new Vector3(17f, 1.6f, 1.4f), new Vector3(0f, h, 6f), frame, m);
        // The boom rests on the portal beams and the cab hangs right under it.
        b.AddBox(new Vector3(2.2f, 2.2f, boomReach + 30f), new Vector3(0f, h + 1.9f, boomReach / 2f - 10f), frame, m);
        b.AddBox(new Vector3(3f, 9f, 3f), new Vector3(0f, h + 6f, -6f), frame, m);
        b.AddBox(new Vector3(3f, 2.4f, 3.4f), new Vector3(0f, h - 0.4f, boomReach * 0.45f), Color.FromHex("#E9E6DF"), m);
    }

    /// <summary>A lattice pylon shown as a tapered mast with two cross-arms.</summary>
    public static void Pylon(MeshBuilder b, Vector3 foot, float height, Color steel)
    {
        b.AddTaperedBox(new Vector2(4f, 4f), new Vector2(0.8f, 0.8f), height, foot + new Vector3(0f, height / 2f, 0f), steel);
        b.AddBox(new Vector3(12f, 0.5f, 0.6f), foot + new Vector3(0f, height * 0.78f, 0f), steel);
        b.AddBox(new Vector3(8f, 0.5f, 0.6f), foot + new Vector3(0f, height * 0.93f, 0f), steel);
    }

    /// <summary>A wind turbine with three blades at a given turn.</summary>
    public static void WindTurbine(MeshBuilder b, Vector3 foot, float height, float bladeTurn, Color white)
    {
        b.AddCylinder(1.1f, height, 8, Axis.Y, foot + new Vector3(0f, height / 2f, 0f), white);
        var hub = foot + new Vector3(0f, height, -1.2f);
        b.AddBox(new Vector3(1.8f, 1.8f, 5f), hub + new Vector3(0f, 0f, 1.6f), white);
        for (var k = 0; k < 3; k++)
        {
            var turn = Matrix4x4.CreateRotationZ(bladeTurn + k * MathF.Tau / 3f) * Matrix4x4.CreateTranslation(hub);
            b.AddBox(new Vector3(0.9f, height * 0.45f, 0.25f), new Vector3(0f, height * 0.225f, -1.0f), white, turn);
        }
    }

    /// <summary>A round storage tank.</summary>
    public static void Tank(MeshBuilder b, Vector3 foot, float radius, float height, Color body)
    {
        b.AddCylinder(radius, height, 10, Axis.Y, foot + new Vector3(0f, height / 2f, 0f), body);
        b.AddCone(radius * 1.02f, radius * 0.25f, 10, Axis.Y, foot + new Vector3(0f, height + radius * 0.125f, 0f), body);
    }
}
