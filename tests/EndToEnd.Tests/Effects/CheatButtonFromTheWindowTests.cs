using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Effects;

/// <summary>
/// The developer's cheat button against the real backend process, with the developer tools switched on: past the
/// tutorial, a currency exchange is queued and the currency tool is tapped from the base screen at once. The tool
/// blocks input until the exchange has gone out, sends nothing of its own, and the client copy, the server copy
/// and the stored record end the same.
/// </summary>
[Collection("Engine")]
public sealed class CheatButtonFromTheWindowTests
{
    [Fact]
    public void The_currency_tool_waits_out_the_queue_behind_the_overlay_and_the_three_copies_agree()
    {
        UICheatButton.CheatsOn = true;
        var switches = new List<bool>();
        try
        {
            using var live = new LiveBase();
            live.PastTheTutorial();
            var ui = live.Game.Driver;
            var cheat = WidgetQuery.Named(CheatButtonsTemplate.NameOf(UICheatButton.CheatButtonType.addCurrency));
            ui.WaitFor(cheat);
            PlayerProfileV2.OnSyncCall += switches.Add;
            var exchanged = PlayerProfileV2.client.FL + 100;

            PlayerProfileV2.ConvertCurrency("FL", 100);
            ui.Tap(cheat);
            ui.WaitUntil(() => UINetworkWait.IsShowing, "the overlay over the tool's wait");
            live.Settle("the exchange in front of the tool");
            ui.WaitUntil(() => !UINetworkWait.IsShowing, "the overlay's end");

            Assert.Equal([true, false], switches);
            Assert.Equal(exchanged, PlayerProfileV2.client.FL);
            Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("developer tool", StringComparison.Ordinal));
            live.AssertTheThreeCopiesAlike();
        }
        finally
        {
            PlayerProfileV2.OnSyncCall -= switches.Add;
            UICheatButton.CheatsOn = false;
        }
    }
}
