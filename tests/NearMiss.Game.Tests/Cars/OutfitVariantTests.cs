/*
 * Checks which spoilers, hoods, neons, rims and paint a player car shows for given stored choices,
 * both as a race car and as a showroom car. Each test passes a store callback to CarRig, which
 * runs it after resetting the game state and before building and copying the car. One tick then
 * lets the copy's components run before the shown parts are read.
 */
namespace NearMiss.Game.Tests;

public sealed class OutfitVariantTests
{
    public static TheoryData<bool> BothCars => [true, false];

    /// <summary>
    /// Lets one theory body cover both outfits, which have to read the same stored choices in the
    /// same way.
    /// </summary>
    private static CarRig Rig(bool race, int carNumber, Action store) =>
        race ? CarRig.Race(carNumber, store) : CarRig.Showroom(carNumber, store);

    [Theory]
    [MemberData(nameof(BothCars))]
    public void Stored_parts_and_paint_are_the_only_ones_shown(bool race)
    {
        var rig = Rig(race, 7, () =>
        {
            CarRig.Store(7, CarKeys.Spoiler, 3);
            CarRig.Store(7, CarKeys.Hood, 9);
            CarRig.Store(7, CarKeys.Neon, 0);
            CarRig.Store(7, CarKeys.Rim, 3);
            CarRig.Store(7, CarKeys.Paint, 4);
        });
        rig.Tick();

        Assert.Equal([3], rig.Shown(CarPartNames.Spoilers));
        Assert.Equal([9], rig.Shown(CarPartNames.Hoods));
        Assert.Equal([0], rig.Shown(CarPartNames.Neons));
        Assert.All(rig.ShownRims(), rims => Assert.Equal([3], rims));
        Assert.Same(rig.outfit.colors[4], rig.BodyPaint);
        // The car's paint list runs one ahead of the shop's colours: stored paint 4 is the
        // material at index 4, which has shop colour 3.
        Assert.Equal(CarPaints.shopColours[3].color, rig.BodyPaint!.color);
    }

    [Theory]
    [MemberData(nameof(BothCars))]
    public void Without_stored_keys_the_car_shows_no_parts_the_stock_rims_and_its_own_paint(bool race)
    {
        var rig = Rig(race, 12, () => { });
        rig.Tick();

        Assert.Empty(rig.Shown(CarPartNames.Spoilers));
        Assert.Empty(rig.Shown(CarPartNames.Hoods));
        Assert.Empty(rig.Shown(CarPartNames.Neons));
        // Rims differ from the other parts: with nothing stored a wheel still shows rim 0, while
        // the spoilers, hoods and neons show none.
        Assert.All(rig.ShownRims(), rims => Assert.Equal([0], rims));
        Assert.Same(PlayerCarModels.StockPaint(12), rig.BodyPaint);
    }

    [Fact]
    public void A_stored_zero_is_a_choice_not_an_absence()
    {
        var rig = CarRig.Race(3, () =>
        {
            CarRig.Store(3, CarKeys.Spoiler, 0);
            CarRig.Store(3, CarKeys.Paint, 0);
        });
        rig.Tick();

        // Index 0 is a real variant, so the outfit must tell a stored 0 from a missing key.
        // Treating both alike would hide this spoiler, or show one on every car without a choice.
        Assert.Equal([0], rig.Shown(CarPartNames.Spoilers));
        Assert.Same(rig.outfit.colors[0], rig.BodyPaint);
    }

    /// <summary>
    /// Valid indices run from 0 to 9, so 10 and -1 are the nearest values outside on either side,
    /// and the last row lies further out with a different number for each part.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10, 10, 10)]
    [InlineData(-1, -1, -1, -1, -1)]
    [InlineData(42, 999, 11, 77, 12)]
    public void Stored_indices_outside_the_variants_show_nothing_and_keep_the_stock_rim_and_paint(int spoiler, int hood, int neon, int rim, int paint)
    {
        var rig = CarRig.Race(9, () =>
        {
            CarRig.Store(9, CarKeys.Spoiler, spoiler);
            CarRig.Store(9, CarKeys.Hood, hood);
            CarRig.Store(9, CarKeys.Neon, neon);
            CarRig.Store(9, CarKeys.Rim, rim);
            CarRig.Store(9, CarKeys.Paint, paint);
        });
        rig.Tick();

        Assert.Empty(rig.Shown(CarPartNames.Spoilers));
        Assert.Empty(rig.Shown(CarPartNames.Hoods));
        Assert.Empty(rig.Shown(CarPartNames.Neons));
        Assert.All(rig.ShownRims(), rims => Assert.Equal([0], rims));
        Assert.Same(PlayerCarModels.StockPaint(9), rig.BodyPaint);
    }

    [Fact]
    public void Parts_are_read_under_the_cars_own_number_even_where_keys_share_their_first_letters()
    {
        // "CAR1" + "0SPOILER" is never composed: car 10's spoiler key is CAR10SPOILER, and car 1 reads CAR1SPOILER.
        var rig = CarRig.Race(1, () =>
        {
            // Both keys stored here begin with CAR1 but belong to car 10, so car 1 has no spoiler
            // choice and must show none.
            CarRig.Store(10, CarKeys.Spoiler, 5);
            PlayerPrefs.SetInt("CAR10", 1);
        });
        rig.Tick();

        Assert.Empty(rig.Shown(CarPartNames.Spoilers));
    }

    [Fact]
    public void Outfitting_fills_the_part_lists_from_the_containers_in_child_order()
    {
        var rig = CarRig.Showroom(5, () => { });
        rig.Tick();
        var body = rig.car.transform.Find(CarPartNames.Body)!;

        // The sequences are compared object by object, so a list in another order would fail. The
        // order matters because a stored index picks a part by its place in the list.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => body.Find($"Spoilers/Spoiler{i}")!.gameObject), rig.outfit.spoilers);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => body.Find($"Hoods/Hood{i}")!.gameObject), rig.outfit.hoods);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => rig.car.transform.Find($"Neons/Neon{i}")!.gameObject), rig.outfit.neons);
        Assert.Equal(10, rig.outfit.tyresRR.Length);
        Assert.All(rig.outfit.tyresRR, rim => Assert.Same(rig.car.transform.Find("Wheel_RR"), rim!.transform.parent));
    }

    [Fact]
    public void The_garage_preview_switches_paint_through_the_showroom_car()
    {
        var rig = CarRig.Showroom(6, () => { });
        rig.Tick();
        IShowroomCar shown = rig.showroom;

        shown.PaintBody(8);
        Assert.Same(rig.outfit.colors[8], rig.BodyPaint);
        // An index just past either end is ignored: the body keeps paint 8 and does not fall back
        // to the stock paint.
        shown.PaintBody(10);
        shown.PaintBody(-1);
        Assert.Same(rig.outfit.colors[8], rig.BodyPaint);
    }
}
