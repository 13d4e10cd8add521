/*
 * Checks the city thumbnail's skyline by reading its pixels back. Height measures one column; the
 * first test compares the columns within each building, the second takes one column per building.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The painted pictures on the environment buttons.</summary>
public sealed class EnvironmentThumbnailTests
{
    private const int City = 2;
    private const int BuildingPitch = 14, BuildingWidth = 12;

    [Fact]
    public void Every_building_of_the_city_skyline_has_a_flat_roof()
    {
        var picture = EnvironmentThumbnails.For(City).texture!;
        int horizonY = picture.height - picture.height * 45 / 100;

        var ragged = new List<string>();
        // Steps 14 pixels but measures 12, skipping the two columns between buildings. A building
        // cut off by the right edge is left out.
        for (int left = 0; left + BuildingWidth <= picture.width; left += BuildingPitch)
        {
            var roofs = Enumerable.Range(left, BuildingWidth).Select(x => Height(picture, x, horizonY)).Distinct().ToList();
            if (roofs.Count > 1) ragged.Add($"building at x {left}: roof heights {string.Join(", ", roofs)}");
        }
        Assert.Empty(ragged);
    }

    [Fact]
    public void The_city_skyline_has_buildings_of_different_heights()
    {
        var picture = EnvironmentThumbnails.For(City).texture!;
        int horizonY = picture.height - picture.height * 45 / 100;

        var roofs = Enumerable.Range(0, picture.width / BuildingPitch).Select(b => Height(picture, b * BuildingPitch, horizonY)).Distinct();
        Assert.True(roofs.Count() >= 3, "the skyline should rise and fall");
    }

    // Rows of the building's colour from just above the horizon upwards.
    private static int Height(Texture2D picture, int x, int horizonY)
    {
        // The pixel on the horizon row sets the colour to count, so the height is at least 1 and
        // ends at the first other colour or the picture's top.
        var wall = picture.GetPixel(x, horizonY);
        int height = 0;
        while (horizonY + height < picture.height && picture.GetPixel(x, horizonY + height) == wall) height++;
        return height;
    }
}
