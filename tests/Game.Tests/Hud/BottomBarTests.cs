/*
 * Opens the base screen over a hand-made player record and reads the bottom bar's labels and
 * colours. Time comes from the now field through the rules context, so a test moves the clock by
 * assigning it and then runs frames. The record has to be filled before Open, which installs the
 * context, gives the record to the player and shows the screen.
 */
using System.Globalization;
using Korvane.Base;
using Korvane.Base.Hud;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Hud;

/// <summary>The bottom bar on the base screen: the squad's attack power and its ready count, taken again every second.</summary>
[Collection("Engine")]
public sealed class BottomBarTests : IDisposable
{
    private readonly PlayerDataClient record = RulesFixture.Player();
    private long now = RulesFixture.Now;
    private UIWorld? ui;

    public void Dispose()
    {
        // The fallback is static and would otherwise serve later tests with this record and clock.
        RulesContext.SetFallback(null);
        ui?.Dispose();
    }

    [Fact]
    public void A_repair_that_ends_while_the_base_is_open_is_counted_within_a_second_without_an_event()
    {
        var ready = RulesFixture.Heli("heli1", "h1");
        var repairing = RulesFixture.Heli("heli1", "h2");
        // Half a second ahead, so this helicopter is not ready at first: one of three slots.
        repairing.recoveryTime = RulesFixture.Now + 500;
        record.helicopters.AddRange([ready, repairing]);
        record.heliSlots = new PlayerDataBase.HelicopterSlots { max = 3, slots = ["h1", "h2"] };
        var bottom = Open();
        Assert.Equal("1/3", bottom.heliSlotsText!.Text);
        Assert.Equal(record.GetAttackPower().ToString("N0", CultureInfo.InvariantCulture), bottom.attackPowerText!.Text);

        // The clock is now past the repair's end. Only frames run and the record is not touched,
        // so the new count must come from the bar's own timer.
        now = RulesFixture.Now + 1_000;
        ui!.Frames(63);
        Assert.Equal("2/3", bottom.heliSlotsText.Text);
        Assert.All(bottom.colored, g => Assert.Equal(bottom.defaultColor, g.Color));
    }

    [Fact]
    public void With_every_squad_helicopter_repairing_the_count_is_zero_in_the_empty_colour()
    {
        foreach (var id in new[] { "h1", "h2" })
        {
            var heli = RulesFixture.Heli("heli1", id);
            heli.recoveryTime = RulesFixture.Now + 60_000;
            record.helicopters.Add(heli);
        }

        record.heliSlots = new PlayerDataBase.HelicopterSlots { max = 4, slots = ["h1", "h2"] };
        var bottom = Open();
        Assert.Equal("0/4", bottom.heliSlotsText!.Text);
        Assert.All(bottom.colored, g => Assert.Equal(bottom.emptyColor, g.Color));
        // If the two colours were equal, the check above would prove nothing.
        Assert.NotEqual(bottom.defaultColor, bottom.emptyColor);
    }

    private UIBottomBar Open()
    {
        // The lambda reads now at each call, so a later change of the field reaches the rules
        // without a new setup.
        RulesContext.SetFallback(() => RulesFixture.For(record, now));
        ui = UIWorld.Start(BaseScreenTemplate.Register);
        ui.Player.Record = record;
        ui.Screens.ShowScreen(ScreenType.Base);
        ui.Frame();
        return ui.Screens.GetScreen<UIScreenBase>(ScreenType.Base)!.GetComponentInChildren<UIBottomBar>()!;
    }
}
