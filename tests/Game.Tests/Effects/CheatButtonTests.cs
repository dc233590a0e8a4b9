/*
 * Checks when the developer's cheat buttons show and when a click runs a tool. FacadeWorld
 * supplies a running game with a player, and OverlaySwitches records the input block going on and
 * off, which is how a test tells that a tool ran. CheatsOn and the tutorial step are static, so
 * each test sets what it needs and Dispose puts both back.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Widgets;
using Korvane.Progression;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.BackendClient.Functions;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.Effects;

/// <summary>The developer's cheat button: hidden unless the tools are switched on, and then a way to a tool outside the tutorial only.</summary>
[Collection("Engine")]
public sealed class CheatButtonTests : IDisposable
{
    public void Dispose()
    {
        UICheatButton.CheatsOn = false;
        FTUEManager.CurrentStep = null;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cheat_button_hides_itself_when_created_unless_the_tools_are_switched_on(bool on)
    {
        using var world = new FacadeWorld(Player());
        // The switch is set before the buttons are built, because a button decides whether to hide
        // when it is created.
        UICheatButton.CheatsOn = on;
        var buttons = new GameObject("Screen");
        CheatButtonsTemplate.Build(buttons.Transform);
        world.World.RunSeconds(0.1);

        // Hidden buttons have to be included, or the case with the tools off would find none and
        // the comparison with the template's list would fail.
        var cheats = buttons.GetComponentsInChildren<UICheatButton>(includeInactive: true);
        Assert.Equal(CheatButtonsTemplate.Buttons.Select(static b => b.Type), cheats.Select(static c => c.type));
        Assert.All(cheats, c => Assert.Equal(on, c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_click_runs_its_tool_with_input_blocked_but_does_nothing_while_the_tutorial_runs()
    {
        using var world = new FacadeWorld(Player());
        using var overlay = new OverlaySwitches();
        UICheatButton.CheatsOn = true;
        var owner = new GameObject("Cheat");
        var button = owner.AddComponent<Button>();
        owner.AddComponent(new UICheatButton { type = UICheatButton.CheatButtonType.addCurrency });
        world.World.RunSeconds(0.1);

        // Any non-null step means that the tutorial is running; the click is then ignored and the
        // overlay is never switched.
        FTUEManager.CurrentStep = new();
        button.OnClick.Invoke();
        world.World.RunSeconds(0.5);
        Assert.Empty(overlay.Switches);

        FTUEManager.CurrentStep = null;
        button.OnClick.Invoke();
        world.World.RunSeconds(0.5);
        // Input is blocked once and released once, within the half second run after the click.
        // Nothing was sent either, so this tool finishes without a request.
        Assert.Equal([true, false], overlay.Switches);
        Assert.False(UINetworkWait.IsShowing);
        Assert.Empty(world.Sent);
    }

    [Fact]
    public void A_panel_tool_acts_only_while_its_panel_shows_a_helicopter()
    {
        using var world = new FacadeWorld(Player());
        using var overlay = new OverlaySwitches();
        UICheatButton.CheatsOn = true;
        string? shown = null;
        var owner = new GameObject("Cheat");
        var button = owner.AddComponent<Button>();
        // The delegate reads the local variable when it is called, so changing shown later changes
        // what the same button sees at its next click.
        owner.AddComponent(new UICheatButton { type = UICheatButton.CheatButtonType.upgradeHelicopter, helicopter = () => shown });
        world.World.RunSeconds(0.1);

        button.OnClick.Invoke();
        world.World.RunSeconds(0.5);
        // With no helicopter the click must stop before the overlay is touched, not switch it on
        // and off again.
        Assert.Empty(overlay.Switches);

        shown = "h1";
        button.OnClick.Invoke();
        world.World.RunSeconds(0.5);
        Assert.Equal([true, false], overlay.Switches);
    }
}
