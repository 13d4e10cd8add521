/*
 * Checks that the car cruising behind the main screen matches the stored choice of car, parts and
 * paint, both at start and after a visit to the garage. Stored values are set in the driver's
 * callback, garage changes are made by clicking its buttons, and the result is read from the
 * ShowcaseOutfit on the tagged car. Choosing another car replaces the object, while a new part
 * changes the one already there.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

/// <summary>The main screen's cruising car is the player's car as the garage left it.</summary>
public sealed class ShowcaseCarTests
{
    /// <summary>
    /// Looked up afresh on each call, because selecting a car in the garage puts a new object under
    /// the tag.
    /// </summary>
    private static GameObject Showcase() => GameObject.FindWithTag(CamMainMenu.ShowcaseTag)!;

    [Fact]
    public void The_car_starts_in_its_stored_parts_and_paint()
    {
        var game = new MenuSceneDriver(() =>
        {
            // The stored selection counts from 0 but the part keys and carIndex count from 1, so 2
            // here means car 3 and the CAR3 keys.
            PlayerPrefs.SetInt("LASTSELECTEDCAR", 2);
            PlayerPrefs.SetInt("CAR3SPOILER", 4);
            PlayerPrefs.SetInt("CAR3RIM", 2);
            PlayerPrefs.SetInt("CAR3PAINT", 5);
        });
        game.Tick();

        var outfit = Showcase().GetComponent<ShowcaseOutfit>()!;
        Assert.Equal(3, outfit.carIndex);
        Assert.Equal([4], FakeShowroomCar.Shown(outfit.spoilers));
        // No hood was stored for this car, so none may show.
        Assert.Empty(FakeShowroomCar.Shown(outfit.hoods));
        Assert.All(new[] { outfit.tyresFL, outfit.tyresFR, outfit.tyresRL, outfit.tyresRR },
            rims => Assert.Equal([2], FakeShowroomCar.Shown(rims)));
        Assert.Same(outfit.colors[5], outfit.body!.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void A_car_chosen_in_the_garage_takes_over_the_road_where_the_old_one_was()
    {
        var game = new MenuSceneDriver(() =>
        {
            // Pays for the unlock below; the spoiler is stored for car 2 before it is owned, to
            // show that the new car is dressed from its own keys.
            PlayerPrefs.SetInt("Currency", 3000);
            PlayerPrefs.SetInt("CAR2SPOILER", 1);
        });
        game.Run(1f);
        var old = Showcase();
        Assert.Equal(1, old.GetComponent<ShowcaseOutfit>()!.carIndex);

        game.Click("MainMenuPanel/GarageButton");
        game.Click("GarageMain/Next");
        game.Click("GarageMain/UnlockButton");
        // Read just before Select, since the old car is destroyed by it.
        var left = old.transform.position;
        game.Click("GarageMain/SelectButton");
        game.Tick(2);

        var now = Showcase();
        Assert.True(old.destroyed);
        var outfit = now.GetComponent<ShowcaseOutfit>()!;
        Assert.Equal(2, outfit.carIndex);
        Assert.Equal([1], FakeShowroomCar.Shown(outfit.spoilers));
        // The two ticks after Select let the new car roll on a little, hence a tolerance and not
        // an exact match.
        Assert.True(Vector3.Distance(left, now.transform.position) < 1f, "the new car starts where the old one was");
        // The camera and the road loops held the old car, so each must be handed the new one or it
        // would follow a destroyed object.
        Assert.Same(now, EngineObject.FindObjectOfType<CamMainMenu>()!.GetComponent<MenuCameraRig>()!.target);
        Assert.All(EngineObject.FindObjectsOfType<MenuRoadLoop>(), loop => Assert.Same(now.transform, loop.follow));
    }

    [Fact]
    public void A_part_bought_for_the_same_car_is_on_it_back_on_the_main_screen()
    {
        var game = new MenuSceneDriver(() => PlayerPrefs.SetInt("Currency", 200));
        var car = Showcase();
        game.Click("MainMenuPanel/GarageButton");
        game.Click("GarageMain/CustomizeButton");
        game.Click("CustomizePanel/Tab2");
        game.Click("CustomizePanel/Page2/Item3");
        game.Click("CustomizePanel/BuyCustomizeButton");
        game.Click("CustomizePanel/Done");
        game.Click("GarageCanvas/Back");
        game.Tick();

        // The car was not changed, so the same object must still be there, only wearing the new
        // part.
        Assert.Same(car, Showcase());
        // Items are numbered from 1 and spoilers from 0, so Item3 shows as 2.
        Assert.Equal([2], FakeShowroomCar.Shown(car.GetComponent<ShowcaseOutfit>()!.spoilers));
    }
}
