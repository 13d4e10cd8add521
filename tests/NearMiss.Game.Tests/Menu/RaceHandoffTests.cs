namespace NearMiss.Game.Tests;

public sealed class RaceHandoffTests
{
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(4, true, true)]
    [InlineData(4, false, false)]
    [InlineData(14, false, false)]
    public void A_car_from_the_command_line_is_kept_for_the_garage_only_when_owned(int car, bool owned, bool kept)
    {
        GameState.Reset();
        if (owned) PlayerPrefs.SetInt(CarCatalogue.Find(car + 1)!.ownershipFlag, 1);

        RaceHandoff.Apply(new GameOptions { Car = car });

        // Driven in this session either way; only an owned one is the garage's choice next time.
        Assert.Equal((car, car + 1), (MenuScript.selectedCar, MenuScript.carcounter));
        Assert.Equal(kept, PlayerPrefs.HasKey("LASTSELECTEDCAR"));
        GameState.Reset();
    }
}
