/*
 * Checks the exchange of gold for fuel, cash or tokens. Every test sets up a player with a given
 * amount of gold, then expects ConvertCurrency either to be refused with a certain code or to move
 * the exact amounts. Tests that need other rates pass changed tables to the run, built with record
 * copies so that the shared tables stay as they are.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;

namespace Skyraid.Tests.Game.Rules.Economy;

/// <summary>Gold buys fuel at 300, cash at 100 and tokens at 10 per unit; the vault holds 5,000 fuel and 6,000 cash.</summary>
public sealed class ConvertCurrencyTests
{
    /// <summary>
    /// The order of the checks shows in rows with two faults: amount before currency (XX with -5),
    /// vault space before gold (1001 fuel on top of 4000 with no gold), and currency before gold
    /// (XX with 0 gold). In the last two rows only the price fails: 1000 / 300 rounds up to 4
    /// against 3 gold, and 100 / 10 is 10 against 9.
    /// </summary>
    public static TheoryData<string?, int, long, long, DataException.Code> Refusals => new()
    {
        { "FL", 0, 0, 1000, InsufficientAmount },
        { "XX", -5, 0, 1000, InsufficientAmount },
        { "FL", 1001, 4000, 1000, InsufficientVaultCapacity },
        { "SC", 6001, 0, 1000, InsufficientVaultCapacity },
        { "FL", 1001, 4000, 0, InsufficientVaultCapacity },
        { "HC", 10, 0, 1000, InvalidCurrency },
        { null, 10, 0, 1000, InvalidCurrency },
        { "XX", 10, 0, 0, InvalidCurrency },
        { "FL", 1000, 0, 3, InsufficientHC },
        { "BP", 100, 0, 9, InsufficientHC },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_come_in_order_and_change_nothing(string? currency, int amount, long fuel, long gold, DataException.Code code)
    {
        var player = EconomyWorld.Player(gold);
        player.FL = fuel;

        AssertRefused(code, Refuse(player, p => p.ConvertCurrency(currency!, amount)));
    }

    /// <summary>
    /// Worked prices: 1000 / 300 = 3.33 gives 4, 5000 / 300 = 16.67 gives 17, and both 250 / 100
    /// and 25 / 10 are 2.5 and give 3.
    /// </summary>
    [Theory]
    [InlineData("FL", 1000, 4, 1000, 0, 0)]
    [InlineData("FL", 5000, 17, 5000, 0, 0)]
    [InlineData("SC", 250, 3, 0, 250, 0)]
    [InlineData("BP", 25, 3, 0, 0, 25)]
    public void The_price_is_the_amount_over_its_rate_rounded_up(string currency, int amount, long price, long fuel, long cash, long tokens)
    {
        var player = EconomyWorld.Player(100);

        var run = Apply(player, p => p.ConvertCurrency(currency, amount));

        Assert.Equal((100 - price, fuel, cash, tokens), (player.HC, player.FL, player.SC, player.BP));
        // A single notification carries all four currency flags, whichever currency was bought.
        Assert.Equal([Event(PlayerDataEvent.BP | PlayerDataEvent.FL | PlayerDataEvent.SC | PlayerDataEvent.HC)], run.Delivered);
    }

    [Fact]
    public void Fuel_may_be_bought_exactly_up_to_the_vault_capacity()
    {
        var player = EconomyWorld.Player();
        // 4000 + 1000 lands exactly on the 5,000 limit and passes; one unit more is refused in the
        // table above.
        player.FL = 4000;

        Apply(player, p => p.ConvertCurrency("FL", 1000));

        Assert.Equal(5000, player.FL);
    }

    [Fact]
    public void A_price_above_the_32_bit_range_is_charged_in_full()
    {
        // At 0.5 tokens per gold, int.MaxValue tokens cost 4,294,967,294 gold, twice what the
        // player starts with.
        var tables = EconomyWorld.Tables with { currencyConversion = EconomyWorld.Tables.currencyConversion with { BP = 0.5f } };
        var player = EconomyWorld.Player(int.MaxValue);

        // 2 gold per token: a price stopped at the 32-bit top would sell half of these for nothing.
        AssertRefused(InsufficientHC, Refuse(player, p => p.ConvertCurrency("BP", int.MaxValue), tables: tables));

        // The 2L keeps the multiplication in 64 bits. This is exactly the price, so the purchase
        // must leave 0 gold.
        player.HC = 2L * int.MaxValue;
        Apply(player, p => p.ConvertCurrency("BP", int.MaxValue), tables: tables);
        Assert.Equal((0L, (long)int.MaxValue), (player.HC, player.BP));
    }

    /// <summary>
    /// Floating-point division by a zero rate gives infinity, and zero by zero gives NaN. Neither
    /// may turn into a low price, so even a billion gold is reported as insufficient.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void A_rate_of_zero_puts_the_currency_out_of_reach_rather_than_giving_it_away(float gold, float fuel)
    {
        var tables = EconomyWorld.Tables with { currencyConversion = new TitleData.CurrencyConversion { HC = gold, FL = fuel, SC = 100, BP = 10, TIME = 60 } };
        var player = EconomyWorld.Player(1_000_000_000);

        AssertRefused(InsufficientHC, Refuse(player, p => p.ConvertCurrency("FL", 10), tables: tables));
    }
}
