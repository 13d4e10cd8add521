/*
 * Pins down the names under which progress is stored, since a changed name would lose what players
 * have already saved. CarKeys builds the keys of a car and maps it to its ownership flag,
 * ProgressKeys lists the keys of the whole game, and ProgressFlags reads and writes the flags.
 * Expected names are written out as literals, so a change in the builders cannot alter both sides
 * of a check.
 */
using NearMiss.Engine;

namespace NearMiss.Game.Tests;

public sealed class ProgressKeyTests
{
    /// <summary>
    /// Runs before each test, as xUnit creates the class anew, so no key from another test is left
    /// in the shared store.
    /// </summary>
    public ProgressKeyTests() => GameState.Reset();

    [Theory]
    [InlineData(3, "SPOILER", "CAR3SPOILER")]
    [InlineData(12, "BRAKELEVEL", "CAR12BRAKELEVEL")]
    [InlineData(10, "PAINT", "CAR10PAINT")]
    [InlineData(1, "BRAKES", "CAR1BRAKES")]
    [InlineData(15, "HANDLINGLEVEL", "CAR15HANDLINGLEVEL")]
    public void Per_car_keys_are_CAR_then_the_plain_car_number_then_the_suffix(int car, string suffix, string expected)
    {
        Assert.Equal(expected, CarKeys.For(car, suffix));
    }

    /// <summary>
    /// Cars 1 to 4 match their flag, car 5 uses 6, cars 6 to 14 are two higher and car 15 jumps to
    /// 19, so the flag cannot be worked out by one sum.
    /// </summary>
    [Theory]
    [InlineData(1, "CAR1")]
    [InlineData(4, "CAR4")]
    [InlineData(5, "CAR6")]
    [InlineData(6, "CAR8")]
    [InlineData(7, "CAR9")]
    [InlineData(8, "CAR10")]
    [InlineData(9, "CAR11")]
    [InlineData(13, "CAR15")]
    [InlineData(14, "CAR16")]
    [InlineData(15, "CAR19")]
    public void Ownership_flags_do_not_follow_the_car_numbers(int car, string flag)
    {
        Assert.Equal(flag, CarKeys.OwnershipFlag(car));
    }

    /// <summary>
    /// The numbers just outside both ends throw instead of yielding a key that belongs to no car.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void Only_the_fifteen_garage_cars_have_an_ownership_flag(int car)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CarKeys.OwnershipFlag(car));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_flag_is_set_only_when_it_holds_exactly_one(int? stored, bool expected)
    {
        // For null nothing is written, which tests a missing key rather than a stored value.
        if (stored is { } value) PlayerPrefs.SetInt("SPOILER3", value);
        Assert.Equal(expected, ProgressFlags.IsSet("SPOILER3"));
    }

    [Fact]
    public void Every_key_of_the_game_is_distinct_so_car_8s_flag_and_car_10s_keys_live_side_by_side()
    {
        var all = ProgressKeys.All().ToList();
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("CAR10", all);
        Assert.Contains("CAR10PAINT", all);

        // Car 8's flag, CAR10, is also the beginning of car 10's own keys. Setting it creates none
        // of them, and writing car 10's paint afterwards leaves the flag at 1.
        ProgressFlags.Set(CarKeys.OwnershipFlag(8));
        Assert.False(PlayerPrefs.HasKey(CarKeys.For(10, CarKeys.Paint)));
        PlayerPrefs.SetInt(CarKeys.For(10, CarKeys.Paint), 4);
        Assert.True(ProgressFlags.IsSet("CAR10"));
        Assert.Equal(4, PlayerPrefs.GetInt("CAR10PAINT"));
    }

    [Fact]
    public void The_catalogue_holds_every_family_with_its_gaps()
    {
        var all = ProgressKeys.All().ToHashSet(StringComparer.Ordinal);
        // 15 cars: an ownership flag and eleven per-car keys each.
        Assert.Equal(15 * 12, CarKeys.All().Count());
        // The families have holes: several have no number 1, and RIM skips 9 but has 10, so a
        // plain loop from 1 would list keys the game does not have.
        Assert.DoesNotContain("COLOR1", all);
        Assert.DoesNotContain("RIM1", all);
        Assert.DoesNotContain("RIM9", all);
        Assert.Contains("RIM10", all);
        Assert.DoesNotContain("HOOD8", all);
        Assert.DoesNotContain("ENV1", all);
        Assert.DoesNotContain("SPEEDLV1", all);
        Assert.Contains("OVERTAKELV10", all);
        Assert.Contains("ACH5", all);
        Assert.Contains("ACH17", all);
        Assert.DoesNotContain("ACH18", all);
        Assert.Contains("bestScoreTimeAttack", all);
    }

    [Theory]
    [InlineData(Quor_GamePlayHandler.Mode.OneWay, "bestScoreOneWay")]
    [InlineData(Quor_GamePlayHandler.Mode.TwoWay, "bestScoreTwoWay")]
    [InlineData(Quor_GamePlayHandler.Mode.TimeAttack, "bestScoreTimeAttack")]
    [InlineData(Quor_GamePlayHandler.Mode.Bomb, "bestScoreBomb")]
    public void Each_mode_has_its_record_key(Quor_GamePlayHandler.Mode mode, string key)
    {
        Assert.Equal(key, ProgressKeys.BestScore(mode));
    }
}
