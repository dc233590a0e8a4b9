using Korvane.Backend;
using Korvane.Core;
using Korvane.Progression;
using Skyraid.Desktop.Play;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// A new player on the shipped data plays the tutorial from the game's own screens against the real backend
/// process, tapped where a mouse would tap them, by doing only what the tutorial shows: its texts, its pointer, the
/// lit copies of the buttons it asks for. Every step from the first raid to the last moves the record on by the
/// player's own action (the research, the assembly and its claim, the fuel pump, the raids, the missions and their
/// tokens, the defence, the debris and the last research among them); afterwards the client copy, the server copy
/// and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class WholeTutorialFromTheWindowTests
{
    /// <summary>Real time a frame takes, as the game's own would at 60 frames a second.</summary>
    private const int FrameMilliseconds = 16;

    [Fact]
    public void A_new_player_follows_the_tutorial_to_its_end_and_the_three_copies_agree()
    {
        using var live = new LiveBase();
        var record = PlayerProfileV2.client;
        var player = new TutorialFollower(live.Game.Driver, () =>
        {
            // At the pace of the real clock: the backend believes no building falls faster than it could.
            live.Game.RunFrames(1);
            Thread.Sleep(FrameMilliseconds);
        });
        Assert.Equal(FTUE_STEP.FirstAttack, record.ftueStep);

        var played = new List<FTUE_STEP>();
        while (record.ftueStep < FTUE_STEP.End)
        {
            var at = record.ftueStep;
            played.Add(at);
            player.PlayStep();
            Assert.True(record.ftueStep > at, at + " went back to " + record.ftueStep);
            Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        }

        live.Settle("the whole tutorial");
        Assert.Null(FTUEManager.CurrentStep);
        Assert.Contains(FTUE_STEP.FirstBreed, played);
        Assert.Contains(FTUE_STEP.Missions, played);
        Assert.Contains(FTUE_STEP.CollectTokens, played);
        Assert.Contains(FTUE_STEP.RealBreed, played);
        Assert.True(record.HasHelicopter("heli2"));
        Assert.True(record.buildings.Exists(static b => b.id == "fl_mine" && !b.IsUpgrading));
        Assert.True(record.buildings.Exists(static b => b.id == "turret000"));
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }
}
