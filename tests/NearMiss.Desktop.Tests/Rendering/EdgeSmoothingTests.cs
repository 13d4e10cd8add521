using NearMiss.Desktop.Tests;
using NearMiss.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace NearMiss.Desktop.Tests.Rendering;

public sealed class EdgeSmoothingTests(RenderWindow window) : IClassFixture<RenderWindow>, IDisposable
{
    private static readonly RlColor Ground = new(30, 40, 110, 255);
    private static readonly RlColor Paint = new(240, 190, 40, 255);

    private readonly EdgeSmoothing _smoothing = new();

    /// <summary>A hard edge rising gently across the screen: long stair steps, the jaggies the filter is for.</summary>
    private static (Vector2 start, Vector2 end) Edge(int width, int height) => (new(0f, height * 0.83f), new(width, height * 0.28f));

    private static void DrawPicture(int width, int height)
    {
        var (start, end) = Edge(width, height);
        Raylib.ClearBackground(Ground);
        // A see-through veil leaves the captured picture's alpha below 1; the screen must still show its colour.
        Raylib.DrawRectangle(0, 0, width, height, new RlColor(255, 255, 255, 128));
        // Paint below the edge: a band along the bottom and the wedge above it, so the slope is the only edge.
        Raylib.DrawRectangle(0, (int)start.Y, width, height - (int)start.Y, Paint);
        Raylib.DrawTriangle(start, new Vector2(width, (int)start.Y), end, Paint);
    }

    private Frame Draw(bool smoothed, int width, int height) => window.RenderFrame(() =>
    {
        // Whatever the screen held before must not show through anywhere.
        Raylib.ClearBackground(RlColor.Magenta);
        if (smoothed && _smoothing.Begin())
        {
            DrawPicture(width, height);
            _smoothing.End();
        }
        else DrawPicture(width, height);
    }, width, height);

    private static float DistanceFromEdge(int x, int y, (Vector2 start, Vector2 end) edge)
    {
        var d = edge.end - edge.start;
        var p = new Vector2(x + 0.5f, y + 0.5f) - edge.start;
        return MathF.Abs(d.X * p.Y - d.Y * p.X) / d.Length();
    }

    private static bool Between(RlColor c, RlColor a, RlColor b) =>
        !SameColour(c, a) && !SameColour(c, b) && InSpan(c.R, a.R, b.R) && InSpan(c.G, a.G, b.G) && InSpan(c.B, a.B, b.B);

    private static bool InSpan(byte v, byte a, byte b) => v >= Math.Min(a, b) - 1 && v <= Math.Max(a, b) + 1;

    private static bool SameColour(RlColor a, RlColor b) => a.R == b.R && a.G == b.G && a.B == b.B;

    [WindowFact]
    public void Hard_edges_come_out_graded_and_everything_away_from_them_keeps_its_exact_colour()
    {
        // The second size is the window leaving full screen: the captured picture must follow the window. The
        // third comes back to high quality after low let go of the texture.
        foreach (var (width, height, releasedBefore) in new[]
                 { (RenderWindow.Width, RenderWindow.Height, false), (960, 540, false), (RenderWindow.Width, RenderWindow.Height, true) })
        {
            if (releasedBefore) RaylibThread.Run(_smoothing.ReleaseTexture);
            var plain = Draw(smoothed: false, width, height);
            var smoothed = Draw(smoothed: true, width, height);
            var veiled = plain[10, 10];
            var edge = Edge(width, height);

            int plainBlends = 0, changedAway = 0, columnsGraded = 0;
            var firstChange = "";
            var shades = new HashSet<int>();
            for (var x = 0; x < width; x++)
            {
                var graded = false;
                for (var y = 0; y < height; y++)
                {
                    var near = DistanceFromEdge(x, y, edge) <= 2f;
                    if (near && Between(plain[x, y], veiled, Paint)) plainBlends++;
                    if (!near && !SameColour(plain[x, y], smoothed[x, y]) && changedAway++ == 0)
                        firstChange = $"({x}, {y}): {smoothed[x, y]} instead of {plain[x, y]}";
                    if (near && Between(smoothed[x, y], veiled, Paint))
                    {
                        graded = true;
                        shades.Add(smoothed[x, y].R);
                    }
                }
                if (graded) columnsGraded++;
            }

            var at = $"at {width}x{height}";
            Assert.True(plainBlends == 0, $"{at}: the unsmoothed edge already has {plainBlends} blended pixels");
            Assert.True(changedAway == 0, $"{at}: {changedAway} pixels away from the edge changed, first {firstChange}");
            Assert.True(columnsGraded > width * 3 / 4, $"{at}: only {columnsGraded} of {width} columns have blended pixels on the edge");
            Assert.True(shades.Count >= 4, $"{at}: the edge is blended in {shades.Count} shades, not graded");
        }
    }

    public void Dispose() => RaylibThread.Run(_smoothing.Dispose);
}
