namespace NearMiss.Game;

/// <summary>Billboards, gantries over the road and signs.</summary>
internal static class Signs
{
    /// <summary>
    /// A roadside billboard facing the oncoming driver (toward -z), on two legs; the panel shows broad
    /// bands of colour, as an advert does from a car at speed.
    /// </summary>
    public static void Billboard(SceneryCanvas c, Vector3 foot, float yaw, Color background, Color band, Color accent, bool lit = false)
    {
        var m = Place.At(foot, yaw);
        var steel = Color.FromHex("#5F646B");
        foreach (var x in RoadBed.Sides)
            c.props.AddBox(new Vector3(0.35f, 6f, 0.35f), new Vector3(x * 3.2f, 3f, 0.3f), steel, m);
        c.props.AddBox(new Vector3(10.4f, 4.4f, 0.4f), new Vector3(0f, 7.8f, 0.3f), steel, m);
        var panel = lit ? c.glow : c.props;
        panel.AddBox(new Vector3(10f, 4f, 0.1f), new Vector3(0f, 7.8f, 0.05f), background, m);
        panel.AddBox(new Vector3(6.4f, 1.1f, 0.1f), new Vector3(-1.2f, 8.6f, -0.02f), band, m);
        panel.AddBox(new Vector3(2.4f, 2.4f, 0.1f), new Vector3(3.2f, 7.4f, -0.02f), accent, m);
        panel.AddBox(new Vector3(5f, 0.5f, 0.1f), new Vector3(-2f, 7.0f, -0.02f), accent, m);
    }

    /// <summary>A sign gantry spanning the whole road with a panel over each carriageway.</summary>
    public static void Gantry(SceneryCanvas c, float z, Color steel, Color panel, Color text, bool lit = false)
    {
        var x = RoadLook.HalfWidth + 0.9f;
        foreach (var side in RoadBed.Sides)
            c.props.AddBox(new Vector3(0.6f, 7.6f, 0.6f), new Vector3(side * x, 3.8f, z), steel);
        c.props.AddBox(new Vector3(2f * x, 0.5f, 0.5f), new Vector3(0f, 7.2f, z), steel);
        c.props.AddBox(new Vector3(2f * x, 0.3f, 0.3f), new Vector3(0f, 5.4f, z), steel);
        var face = lit ? c.glow : c.props;
        foreach (var side in RoadBed.Sides)
        {
            // The panels hang on the front of the beams.
            face.AddBox(new Vector3(7.5f, 2.6f, 0.12f), new Vector3(side * 5.4f, 6.3f, z - 0.3f), panel);
            face.AddBox(new Vector3(4.8f, 0.42f, 0.05f), new Vector3(side * 5.4f - 0.8f, 6.8f, z - 0.38f), text);
            face.AddBox(new Vector3(3.2f, 0.42f, 0.05f), new Vector3(side * 5.4f - 1.6f, 6.0f, z - 0.38f), text);
            face.AddBox(new Vector3(0.9f, 0.9f, 0.05f), new Vector3(side * 5.4f + 2.6f, 6.3f, z - 0.38f), text);
        }
    }
}
