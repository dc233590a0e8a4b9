using Korvane.Workshop.Forge;
using static Skyraid.Tests.Game.Workshop.Forge.ForgeWorld;

namespace Skyraid.Tests.Game.Workshop.Forge;

/// <summary>
/// The faces of the queue's five places over fixture queues, read off the record and as the screen shows them,
/// the job queued into an empty forge among them: it is worked from the moment it is queued.
/// </summary>
[Collection("Engine")]
public sealed class ForgeSlotFaceTests
{
    public static TheoryData<string, int, string[]> Queues => new()
    {
        // the queue (type, minutes left), places bought, the five faces
        { "", 2, ["Empty", "Empty", "Locked", "Locked", "Locked"] },

        // Queued this very moment into an empty forge: its time left is its whole hour, and it is running.
        { "TB60", 2, ["Forging", "Empty", "Locked", "Locked", "Locked"] },
        { "TB30 HP90", 3, ["Forging", "Waiting", "Empty", "Locked", "Locked"] },
        { "TB0 HP60", 2, ["Ready", "Forging", "Locked", "Locked", "Locked"] },
        { "TB0 HP45", 2, ["Ready", "Forging", "Locked", "Locked", "Locked"] },
        { "TB0 HP0 TB60", 5, ["Ready", "Ready", "Forging", "Empty", "Empty"] },
        { "TB20 HP80 TB140", 3, ["Forging", "Waiting", "Waiting", "Locked", "Locked"] },
    };

    [Theory]
    [MemberData(nameof(Queues))]
    public void Each_place_shows_its_job_as_the_queue_stands(string queue, int slots, string[] faces)
    {
        var record = Player(slots: slots, jobs: Jobs(queue));
        using var world = new ForgeWorld(record);

        Assert.Equal(faces, Enumerable.Range(0, 5).Select(i => ForgeSlotFaces.Of(record.forgeData, i).ToString()));
        var screen = world.Open();
        Assert.Equal(faces, screen.forgeSlots.Select(static s => s.Face.ToString()));
        foreach (var slot in screen.forgeSlots)
        {
            var filled = slot.Face is ForgeSlotFace.Waiting or ForgeSlotFace.Forging or ForgeSlotFace.Ready;
            Assert.Equal(filled, slot.itemsGO!.ActiveSelf);
            Assert.Equal(slot.Face == ForgeSlotFace.Locked, slot.lockedGO!.ActiveSelf);
            Assert.Equal(slot.Face is ForgeSlotFace.Waiting or ForgeSlotFace.Forging, slot.cancelGO!.ActiveSelf);
            Assert.Equal(slot.Face == ForgeSlotFace.Ready, slot.readyGO!.ActiveSelf);
            Assert.Equal(slot.Face is ForgeSlotFace.Waiting or ForgeSlotFace.Forging, filled && slot.forgeTimer!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_waiting_job_shows_its_whole_duration_and_the_running_one_counts_down()
    {
        using var world = new ForgeWorld(Player(jobs: Jobs("TB30 SB210")));
        var screen = world.Open();

        Assert.Equal("29m 59s", screen.forgeSlots[0].forgeTimer!.Text);
        Assert.Equal("3h", screen.forgeSlots[1].forgeTimer!.Text);
    }

    [Fact]
    public void The_first_job_forged_into_an_empty_forge_runs_at_once_and_its_cancel_opens_its_popup()
    {
        using var world = new ForgeWorld(Player());
        var screen = world.Open();

        world.Card("TB:0").OnClickForge();

        var slot = screen.forgeSlots[0];
        Assert.Equal(ForgeSlotFace.Forging, slot.Face);
        Assert.True(screen.accelerateGO!.ActiveSelf);
        Assert.Equal("10", screen.accelerateCostText!.Text);
        slot.OnClickCancel();
        Assert.True(world.Showing(Korvane.Core.UI.Popups.PopupType.CurrentlyForging));
        Assert.Single(world.Record.forgeData.current);
    }

    [Fact]
    public void When_the_running_job_ends_the_next_one_shows_as_running()
    {
        using var world = new ForgeWorld(Player(jobs: Jobs("TB1 HP61")));
        var screen = world.Open();
        Assert.Equal(ForgeSlotFace.Waiting, screen.forgeSlots[1].Face);

        Korvane.Backend.PlayfabTime.Timestamp = Now + Minute + 1;
        world.World.Host.RunFrames(40);

        Assert.Equal(ForgeSlotFace.Ready, screen.forgeSlots[0].Face);
        Assert.Equal(ForgeSlotFace.Forging, screen.forgeSlots[1].Face);
    }

    /// <summary>"TB30 HP90": a time boost with 30 minutes left, then a repair kit with 90.</summary>
    internal static Korvane.PlayerData.PlayerDataBase.ForgeData.ForgeJob[] Jobs(string queue) =>
        [.. queue.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static j => Job(j[..2], 0, Now + (long.Parse(j[2..], System.Globalization.CultureInfo.InvariantCulture) * Minute)))];
}
