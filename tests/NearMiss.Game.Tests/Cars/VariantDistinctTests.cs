/*
 * Guards against shop variants and cars that look alike. Most checks reduce each item to a string,
 * such as a mesh signature, a vertex count or a list of hex colours, and pass the strings to
 * AssertAllDiffer, which fails on a repeat. Shop paints and car dimensions are compared pair by
 * pair instead, because they must differ by a minimum amount and not merely be unequal.
 */
namespace NearMiss.Game.Tests;

public sealed class VariantDistinctTests
{
    /// <summary>
    /// The second argument of Range is a count, so this yields 1 to CarCount inclusive, one test
    /// case per car.
    /// </summary>
    public static TheoryData<int> Cars => [.. Enumerable.Range(1, PlayerCarModels.CarCount)];

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_ten_spoilers_hoods_and_neon_kits_of_a_car_all_differ(int n)
    {
        var body = PlayerCarModels.Build(n).transform;
        foreach (var container in new[] { "Body/Spoilers", "Body/Hoods", "Neons" })
        {
            var meshes = Meshes(body.Find(container)!);
            Assert.Equal(10, meshes.Length);
            AssertAllDiffer(meshes.Select(MeshChecks.Signature), $"{container} of car {n}");
        }
        // Neon kits are told apart by their light, not their shape.
        AssertAllDiffer(Meshes(body.Find("Neons")!).Select(m => string.Join(",", m.colors.Select(c => c.ToHex()).Distinct().Order())), $"neon colours of car {n}");
    }

    [Fact]
    public void The_ten_rims_differ_in_shape_and_finish()
    {
        // Rims are numbered from 0, whereas cars start at 1.
        var rims = Enumerable.Range(0, WheelMeshes.rimCount).Select(WheelMeshes.Rim).ToArray();
        Assert.True(rims.Length >= 10);
        AssertAllDiffer(rims.Select(MeshChecks.Signature), "rim meshes");
        AssertAllDiffer(rims.Select(r => r.vertexCount.ToString()), "rim vertex counts");
        // Distinct and Order reduce the vertex colours to a sorted set, so two rims using the same
        // colours on different vertices still count as twins.
        AssertAllDiffer(rims.Select(r => string.Join(",", r.colors.Select(c => c.ToHex()).Distinct().Order())), "rim finishes");
    }

    [Fact]
    public void The_paints_are_far_apart_and_glossy()
    {
        var paints = CarPaints.shopColours;
        Assert.Equal(9, paints.Count);
        for (var i = 0; i < paints.Count; i++)
        {
            Assert.True(paints[i].specular > 0.5f, $"{paints[i].name} is matt");
            // Starting at i + 1 visits each pair once and avoids comparing a paint with itself,
            // which would give distance 0 and fail.
            for (var j = i + 1; j < paints.Count; j++)
                Assert.True(Distance(paints[i].color, paints[j].color) > 0.2f, $"{paints[i].name} and {paints[j].name} look alike");
        }
    }

    [Fact]
    public void Every_car_has_its_own_paint_list_and_stock_colour()
    {
        var stock = Enumerable.Range(1, PlayerCarModels.CarCount).Select(PlayerCarModels.StockPaint).ToArray();
        AssertAllDiffer(stock.Select(m => m.color.ToHex()), "stock paints");
        var a = PlayerCarOutfit.AddShowroomOutfit(PlayerCarModels.Build(1), 1);
        var b = PlayerCarOutfit.AddShowroomOutfit(PlayerCarModels.Build(2), 2);
        // One shared list could hold only one car's stock paint in slot 0, so each car needs its
        // own.
        Assert.NotSame(a.colors, b.colors);
        // The free first paint is each car's factory colour; the nine shop colours are the same for all.
        Assert.Same(PlayerCarModels.StockPaint(1), a.colors[0]);
        Assert.Same(PlayerCarModels.StockPaint(2), b.colors[0]);
        Assert.Equal(a.colors[1..], b.colors[1..]);
    }

    [Fact]
    public void The_fifteen_cars_have_their_own_proportions()
    {
        var shapes = Enumerable.Range(1, PlayerCarModels.CarCount).Select(n =>
        {
            var size = PlayerCarModels.Dimensions(n);
            return (n, size.length, size.height, size.wheelbase, size.width);
        }).ToArray();
        for (var i = 0; i < shapes.Length; i++)
        {
            for (var j = i + 1; j < shapes.Length; j++)
            {
                var (a, b) = (shapes[i], shapes[j]);
                // Takes the largest of the four differences, so two cars may share three measures
                // as long as the fourth differs by more than 0.04.
                var apart = MathF.Max(MathF.Max(MathF.Abs(a.length - b.length), MathF.Abs(a.height - b.height)),
                    MathF.Max(MathF.Abs(a.wheelbase - b.wheelbase), MathF.Abs(a.width - b.width)));
                Assert.True(apart > 0.04f, $"cars {a.n} and {b.n} are the same size");
            }
        }
        AssertAllDiffer(Enumerable.Range(1, PlayerCarModels.CarCount).Select(PlayerCarModels.Style), "car styles");
    }

    /// <summary>
    /// Reads direct children only, in sibling order, and each child must carry the MeshRenderer
    /// itself.
    /// </summary>
    private static Mesh[] Meshes(Transform container) =>
        [.. Enumerable.Range(0, container.childCount).Select(i => container.GetChild(i).GetComponent<MeshRenderer>()!.mesh!)];

    private static void AssertAllDiffer(IEnumerable<string> keys, string what)
    {
        var list = keys.ToList();
        // IndexOf finds the first match, so the keys a, b, a report entry 0 and not entry 2.
        // Entries count from 0, which makes entry 0 car 1 in the per-car lists.
        var twins = list.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => list.IndexOf(g.Key)).ToList();
        Assert.True(twins.Count == 0, $"{what}: entries {string.Join(", ", twins)} have a twin");
    }

    private static float Distance(Color a, Color b) => (a.rgb - b.rgb).Length();
}
