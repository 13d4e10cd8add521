/*
 * Checks that floats survive a save and reload exactly when the writing and reading cultures
 * differ. The store is never flushed by hand: disposing it writes the file, and that happens
 * before the German culture scope ends.
 */
namespace NearMiss.Engine.Tests;

public sealed class PrefsFloatTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1e-7f)]
    [InlineData(0.75f)]
    [InlineData(1f / 3f)]
    [InlineData(16777215f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_reads_back_bit_for_bit_whatever_the_players_culture(float value)
    {
        // A culture with a decimal comma catches text written the local way.
        using (new CultureScope("de-DE"))
        using (var store = PrefsStore.Open(folder.Path))
            store.SetFloat("F", value);

        using (new CultureScope("en-US"))
        using (var reopened = PrefsStore.Open(folder.Path))
        {
            Assert.Null(reopened.LoadProblem);
            // Bits are compared because -0 equals 0 as a float. The fallback of 42 would show up
            // if the key were lost.
            Assert.Equal(BitConverter.SingleToInt32Bits(value),
                BitConverter.SingleToInt32Bits(reopened.GetFloat("F", 42f)));
        }
    }
}
