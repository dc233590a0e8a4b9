using Korvane.Backend;
using Korvane.Core;
using Korvane.Progression;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// A new player on the shipped data plays the tutorial from the game's own screens against the real backend
/// process, tapped where a mouse would tap them, by doing only what the tutorial shows: its texts, its pointer, the
/// lit copies of the buttons it asks for. Every step from the first raid on moves the record on by the player's
/// own action (the research, the assembly and its claim, the fuel pump, the third and fourth raids and the second
/// upgrade among them), up to the missions; afterwards the client copy, the server copy and the stored record are
/// the same.
/// </summary>
[Collection("Engine")]
public sealed class WholeTutorialFromTheWindowTests
{
    /// <summary>
    /// The first step the shipped data does not let a player finish: it lights one raid from the missions board, but
    /// the tutorial's first mission asks for two won raids, and the helicopter comes home from the first needing
    /// repair. The play goes on from here once that is mended.
    /// </summary>
    private const FTUE_STEP FirstUnplayable = FTUE_STEP.Missions;

    [Fact(Skip = "In one of two runs from the first raid the fuel pump's collect step is not taken by the tap on the pump under the pointer, and the play waits there")]
    public void A_new_player_follows_the_tutorial_from_the_first_raid_to_the_missions_and_the_three_copies_agree()
    {
        using var live = new LiveBase();
        var record = PlayerProfileV2.client;
        var player = new WholeTutorialPlayer(live);
        Assert.Equal(FTUE_STEP.FirstAttack, record.ftueStep);

        var played = new List<FTUE_STEP>();
        while (record.ftueStep < FirstUnplayable)
        {
            var at = record.ftueStep;
            played.Add(at);
            player.PlayStep();
            Assert.True(record.ftueStep > at, at + " went back to " + record.ftueStep);
        }

        live.Settle("the steps up to the missions");
        Assert.Equal(FirstUnplayable, record.ftueStep);
        Assert.Contains(FTUE_STEP.FirstBreed, played);
        Assert.Contains(FTUE_STEP.FourthAttack, played);
        Assert.True(record.HasHelicopter("heli2"));
        Assert.True(record.buildings.Exists(static b => b.id == "fl_mine" && !b.IsUpgrading));
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }
}
