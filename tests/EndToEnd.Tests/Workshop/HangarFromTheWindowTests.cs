using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Workshop;

/// <summary>
/// A player past the tutorial works in the hangar through the game's own screens only, tapped where a mouse would
/// tap them, against the real backend process on a copy of the shipped data whose new player has flown: a level
/// of experience on the first helicopter, the player level that opens the equipment, attack boosts in stock and
/// gold for a squad place. The helicopter is levelled up, a place bought and a boost fitted; afterwards the client
/// copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class HangarFromTheWindowTests
{
    /// <summary>The first player level that opens the equipment (level 7, counted from 1).</summary>
    private const int SeasonedPlayerXp = 1000;

    [Fact]
    public void A_player_levels_up_buys_a_place_and_fits_a_boost_from_the_hangar_and_the_three_copies_agree()
    {
        using var live = new LiveBase(GiveNewPlayersWhatTheHangarNeeds);
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();

        // The headquarters' panel leads to the hangar.
        var hangar = live.OpenHangar();
        ui.WaitUntil(() => hangar.heliButtons.Count == 1, "the squad's card");
        Assert.Equal(PlayerProfileV2.client.helicopters.Single().instanceId, hangar.currentlySelectedHeli);
        Assert.True(hangar.alertIcon!.ActiveSelf, "the level-up was not offered");

        // The level-up from the Upgrade tab.
        ui.Tap(WidgetQuery.Showing("UPGRADE"));
        ui.RunFrames(5);
        ui.Tap(hangar.upgradeInfoPanel!.upgradeBtn!.GameObject);
        live.Settle("the level-up");
        Assert.Equal(1, PlayerProfileV2.client.helicopters.Single().level);

        // The place for sale, bought from the roster's card through its popup.
        ui.Tap(WidgetQuery.Showing("ROSTER"));
        ui.RunFrames(5);
        var forSale = hangar.rosterContent!.GameObject.GetComponentsInChildren<UIHeliSelectButtonEmpty>(includeInactive: false)
            .Single(static s => s.Shown == UIHeliSelectButtonEmpty.Face.ForSale);
        ui.Tap(forSale.button!.GameObject);
        ui.WaitUntil(() => run.Popups!.IsShowing(PopupType.HelicopterSlot), "the squad place's popup");
        ui.Tap(WidgetQuery.Showing("BUY"));
        live.Settle("the squad place");
        Assert.Equal(4, PlayerProfileV2.client.heliSlots.max);
        Assert.False(run.Popups!.IsShowing(PopupType.HelicopterSlot));

        // An attack boost fitted on the Equip tab.
        ui.Tap(WidgetQuery.Showing("EQUIP"));
        ui.RunFrames(5);
        var attack = hangar.equipPanel!.items.Single(static i => i.boost == BoostType.HeliAttack);
        ui.Tap(attack.activeText!.Transform.Parent!.GameObject);
        live.Settle("the boost fitted");
        Assert.True(PlayerProfileV2.client.helicopters.Single().equippedItems.boosts[(int)BoostType.HeliAttack]);

        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    /// <summary>The first helicopter's experience for its next level, the player's level for the equipment, boosts in stock and gold for a place.</summary>
    private static void GiveNewPlayersWhatTheHangarNeeds(string content)
    {
        LiveBase.EditNewPlayer(content, record =>
        {
            record["helicopters"]![0]!["xp"] = 60;
            record["xp"] = SeasonedPlayerXp;
            record["HC"] = 1000;
            record["consumables"] = new JsonObject { ["statBoost"] = new JsonArray(3, 3) };
        });
    }
}
