/*
 * Pins the number behind each listed refusal code and what a DataException carries in its extras:
 * the price for a currency shortage, an empty list for the others. The numbers are written out so
 * that inserting or reordering a code fails here.
 */
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.PlayerData;

public class DataExceptionTests
{
    [Theory]
    [InlineData(DataException.Code.InsufficientFL, 8)]
    [InlineData(DataException.Code.InsufficientSC, 9)]
    [InlineData(DataException.Code.InsufficientBP, 11)]
    public void A_currency_shortage_carries_the_full_price(DataException.Code code, int value)
    {
        var refusal = new DataException(code, 1500);

        Assert.Equal(value, (int)refusal.code);
        var price = Assert.Single(refusal.extras);
        // IsType wants exactly an int, so a price boxed as a long would fail even with the value
        // 1500.
        Assert.Equal(1500, Assert.IsType<int>(price));
    }

    [Theory]
    [InlineData(DataException.Code.CleaningInProgress, 0)]
    [InlineData(DataException.Code.IsDummyBuilding, 24)]
    [InlineData(DataException.Code.IsDummyHelicopter, 25)]
    [InlineData(DataException.Code.NoNewAttacks, 48)]
    [InlineData(DataException.Code.NotImplemented, 53)]
    public void Other_refusals_carry_an_empty_list_of_extras(DataException.Code code, int value)
    {
        var refusal = new DataException(code);

        Assert.Equal(value, (int)refusal.code);
        Assert.NotNull(refusal.extras);
        Assert.Empty(refusal.extras);
    }

    [Fact]
    public void A_refusal_raised_with_no_extras_array_still_has_an_empty_one()
    {
        // The null stands for the whole extras array, not for one extra that is null.
        Assert.Empty(new DataException(DataException.Code.Unknown, null!).extras);
    }
}
