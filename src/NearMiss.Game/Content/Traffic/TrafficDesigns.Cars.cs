/*
 * Defines the saloon, the hatchback and the taxi as plain data for TrafficBody and TrafficAssets
 * to build from. Each method returns a new design, which lets Taxi take a saloon and overwrite
 * what differs. The outlines, cabin and roof must agree with one another by hand: the roof's front
 * and rear z repeat the cabin's two upper corners, and its height lies between theirs.
 */
namespace NearMiss.Game;

internal static partial class TrafficDesigns
{
    /// <summary>A four-door family saloon: long bonnet, three-box glasshouse, short boot.</summary>
    private static TrafficDesign Saloon() => new()
    {
        kind = TrafficKind.Saloon,
        width = 1.84f,
        height = 1.48f,
        upper = [new(2.33f, 0.3f), new(2.4f, 0.52f), new(2.3f, 0.76f), new(1.2f, 0.92f), new(-1.72f, 0.95f),
            new(-2.3f, 0.9f), new(-2.4f, 0.62f), new(-2.33f, 0.3f)],
        sill = 0.28f,
        frontAxle = 1.45f,
        rearAxle = -1.42f,
        cabin = [new(1.16f, 0.9f), new(0.36f, 1.4f), new(-0.92f, 1.42f), new(-1.76f, 0.93f)],
        cabinWidth = 1.62f,
        roofWidth = 1.28f,
        roof = new Vector3(0.36f, -0.92f, 1.41f),
        pillars = [-0.25f],
        headLamp = new(0.6f, 0.66f),
        tailLamp = new(0.62f, 0.78f),
        paints = [C("#C4C7CC"), C("#1F3A73"), C("#9B1C1C"), C("#EDEDE8"), C("#1B1C1F"), C("#4E6B4A")],
        mass = 1350f,
    };

    /// <summary>A small five-door hatchback: short nose, tall roof, upright tailgate.</summary>
    private static TrafficDesign Hatchback() => new()
    {
        kind = TrafficKind.Hatchback,
        width = 1.74f,
        height = 1.52f,
        upper = [new(1.92f, 0.3f), new(1.98f, 0.52f), new(1.88f, 0.74f), new(0.98f, 0.9f), new(-1.82f, 0.98f),
            new(-1.96f, 0.72f), new(-1.92f, 0.3f)],
        sill = 0.27f,
        frontAxle = 1.24f,
        rearAxle = -1.2f,
        wheelRadius = 0.31f,
        tyreWidth = 0.21f,
        cabin = [new(0.94f, 0.88f), new(0.2f, 1.44f), new(-1.66f, 1.46f), new(-1.84f, 0.97f)],
        cabinWidth = 1.56f,
        roofWidth = 1.3f,
        roof = new Vector3(0.2f, -1.66f, 1.45f),
        pillars = [-0.5f],
        headLamp = new(0.56f, 0.66f),
        tailLamp = new(0.64f, 0.86f),
        lampSize = new(0.3f, 0.14f),
        paints = [C("#E8731A"), C("#7DB83A"), C("#5FA8D9"), C("#F2F0EA"), C("#C92A2A"), C("#6A4C93")],
        mass = 1100f,
        enginePitch = 1.12f,
    };

    /// <summary>The saloon as a cab: yellow, a roof sign and a chequered band along each flank.</summary>
    private static TrafficDesign Taxi()
    {
        var d = Saloon();
        d.kind = TrafficKind.Taxi;
        // Makes room for the sign, whose top is at 1.56 + 0.09 = 1.65.
        d.height = 1.66f;
        d.paints = [C("#F5C518"), C("#F2A900"), C("#E9D34A")];
        // Runs once for each paint's mesh, after the saloon's shell, roof and lamps have been
        // added.
        d.details = p =>
        {
            // Spans y 1.47 to 1.65 and so stands right on the roof panel, which ends at 1.41 +
            // 0.06 = 1.47. Moving the saloon's roof means moving both sign boxes.
            p.Box(new Vector3(0.62f, 0.18f, 0.26f), new Vector3(0f, 1.56f, -0.25f), TrafficColors.Plate);
            // 0.01 larger than the sign on each side, so it shows as a dark foot around it.
            p.Box(new Vector3(0.64f, 0.06f, 0.28f), new Vector3(0f, 1.5f, -0.25f), TrafficColors.Trim);
            const float squares = 10f, from = -1.9f, to = 1.9f;
            // 3.8 m over ten squares gives 0.38 each; the first runs from -1.9 to -1.52.
            float step = (to - from) / squares;
            for (int i = 0; i < (int)squares; i++)
            {
                float z = from + i * step;
                // The two rows meet at 0.81 and take opposite colours for the same i, which makes
                // the chequers: square 0 is dark below and light above.
                p.Flank(z, z + step, 0.74f, 0.81f, i % 2 == 0 ? TrafficColors.Trim : TrafficColors.Plate);
                p.Flank(z, z + step, 0.81f, 0.88f, i % 2 == 0 ? TrafficColors.Plate : TrafficColors.Trim);
            }
        };
        d.mass = 1380f;
        return d;
    }
}
