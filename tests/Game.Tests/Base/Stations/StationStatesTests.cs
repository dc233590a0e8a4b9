/*
 * Compares what the forge, research plant, missions board and reward chest show with the record
 * they are loaded from, using the one-line face that StationView reads. The Looks table covers the
 * faces right after a load; the other tests change the record, the server clock or the kind of
 * base afterwards and read the faces again. A change to the record reaches the stations through a
 * published event or a new load, while a countdown's end is reached by moving the clock. The
 * helpers at the bottom fill the record and find the stations, and the steady-frame test uses
 * several of them too.
 */
using Korvane.Base;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Tests.Game.Base.Stations;

/// <summary>
/// What the production buildings and the stations show on the own base for a record: the forge's tick or first
/// job's countdown, the research plant's prompt, the missions board's tick or sign with its effect, the daily
/// reward chest's countdown or rewards; and how they follow the record's changes, and only while they should.
/// </summary>
[Collection("Engine")]
public sealed class StationStatesTests : IDisposable
{
    /// <summary>
    /// Times in the records are milliseconds on the server clock and are set relative to this
    /// start, so none depends on the real date.
    /// </summary>
    private const long Now = BaseSceneFixture.Now;
    private const long Minute = 60_000;
    private const long Hour = 60 * Minute;

    // The server clock runs on from the fixture's start, so a countdown is set a little beyond the minute it shows.
    private const long Margin = 30_000;

    /// <summary>A record, the station looked at, what its badge shows, and the countdown bar's fill when it counts down.</summary>
    internal sealed record Look(string Name, Action<PlayerDataClient> Arrange, Func<BaseSceneFixture, StationView> Station, string Face, float? Fill = null);

    /// <summary>
    /// Fill is the share of time left: the chest with 6 hours of a 24-hour day to go expects 0.25.
    /// In the forge rows the level decides the arrow: level 0 can still be upgraded, level 2 is the
    /// last, and level 1 serves the row where the upgrade itself is running. The placeholder row
    /// adds a job but no forge building, which is what brings up the lock.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("forge: the first job done shows the tick", r => Forge(r, 2, Job(Now - 1)), ForgeView, "tick"),
        new("forge: a job at work counts down against its whole length", r => Forge(r, 2, Job(Now + (90 * Minute) + Margin)), ForgeView, "timer 1h 30m", 0.75f),
        new("forge: the countdown follows only the first job of the queue", r => Forge(r, 2, Job(Now + (90 * Minute) + Margin), Job(Now + (200 * Minute))), ForgeView, "timer 1h 30m", 0.75f),
        new("forge: a job of an item the forge table lacks counts down from a full bar", r => Forge(r, 2, new PlayerDataBase.ForgeData.ForgeJob { id = 9, type = "XX", time = Now + (90 * Minute) + Margin }), ForgeView, "timer 1h 30m", 1f),
        new("forge: a done job of an upgradable forge shows the tick and the arrow", r => Forge(r, 0, Job(Now - 1)), ForgeView, "tick +arrow"),
        new("forge: a job at work in an upgradable forge shows the countdown and the arrow", r => Forge(r, 0, Job(Now + (90 * Minute) + Margin)), ForgeView, "timer 1h 30m +arrow", 0.75f),
        new("forge: idle and upgradable shows the arrow alone", r => Forge(r, 0), ForgeView, "arrow"),
        new("forge: idle at its last level shows nothing", r => Forge(r, 2), ForgeView, "none"),
        new("forge: its own upgrade's countdown wins over a done job", r => Forge(r, 1, Job(Now - 1)).upgradeTime = Now + (90 * Minute) + Margin, ForgeView, "timer 1h 30m"),
        new("forge: a placeholder shows its lock, whatever the queue", r => r.forgeData.current.Add(Job(Now - 1)), ForgeView, "lock +arrow"),
        new("research plant: a helicopter to research asks for it", Researchable, PlantView, "explore RESEARCH +arrow"),
        new("research plant: nothing to research shows the arrow alone", r => r.buildings.Add(BaseRecords.MainBuilding("shop", 0)), PlantView, "arrow"),
        new("research plant: no prompt while a tutorial step runs", r => { Researchable(r); FTUEManager.CurrentStep = new FtueStepData { step = FTUE_STEP.End }; }, PlantView, "arrow"),
        new("missions board: locked before its lesson, dark", r => { r.ftueStep = FTUE_STEP.FourthAttack; Running(r, 3, 3); }, BoardView, "none"),
        new("missions board: at its lesson a running mission lights it and the badge keeps its face", r => { r.ftueStep = FTUE_STEP.Missions; Running(r, 1, 3); }, BoardView, "none lit"),
        new("missions board: a reached goal shows the tick", r => Running(r, 3, 3), BoardView, "tick lit"),
        new("missions board: no reward waiting shows its sign", r => Running(r, 1, 3), BoardView, "explore MISSIONS lit"),
        new("missions board: no mission running, its tier able to rise", r => r.blueprintsData.common = [0, 1], BoardView, "explore MISSIONS +arrow"),
        new("daily reward chest: dark below level 4", r => r.dailyRewards.nextReward = Now - 1, ChestView, "none"),
        new("daily reward chest: from level 4 a waiting reward shows the rewards", r => { Level4(r); r.dailyRewards.nextReward = Now - 1; }, ChestView, "none lit"),
        new("daily reward chest: a reward due exactly now waits already", r => { Level4(r); r.dailyRewards.nextReward = Now; }, ChestView, "none lit"),
        new("daily reward chest: the next reward counts down over a day", r => { Level4(r); r.dailyRewards.nextReward = Now + (6 * Hour) + Margin; }, ChestView, "timer 6h 0m", 0.25f),
    ];

    /// <summary>
    /// One publish with these flags combined reaches the four stations together, so a single event
    /// can be checked against their four faces.
    /// </summary>
    private const PlayerDataEvent Followed = PlayerDataEvent.FORGE | PlayerDataEvent.HELICOPTER | PlayerDataEvent.MISSIONS | PlayerDataEvent.DAILY_REWARDS;

    /// <summary>
    /// Names stand in for the rows because Look is internal and a public theory cannot take it as a
    /// parameter; two rows with one name would both run the first.
    /// </summary>
    public static TheoryData<string> LookNames => [.. Looks.Select(static l => l.Name)];

    /// <summary>
    /// The running tutorial step is static and one row sets it. xUnit makes and disposes an
    /// instance of the class for each case, so clearing it here keeps the step from hiding the
    /// research prompt in later cases.
    /// </summary>
    public void Dispose() => FTUEManager.CurrentStep = null;

    [Theory]
    [MemberData(nameof(LookNames))]
    public void A_station_shows_its_part_of_the_record(string name)
    {
        Engine.Reset();
        var look = Array.Find(Looks, l => l.Name == name)!;
        var record = BaseRecords.Player();
        // The record is complete before the world starts, so the face comes from the load alone,
        // with no change published.
        look.Arrange(record);
        using var world = BaseSceneFixture.Start(record);

        var station = look.Station(world);

        Assert.Equal(look.Face, station.Face);
        // Rows without a Fill leave the bar unchecked. Two decimals absorb the 30 seconds of
        // Margin: 21,630 of 86,400 seconds is 0.2503, which rounds to 0.25.
        if (look.Fill is { } fill)
        {
            Assert.Equal(fill, station.Badge.filler!.FillAmount, 2);
        }
    }

    [Fact]
    public void The_stations_follow_the_record_on_the_own_base_and_stay_dark_in_a_raid()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        // The forge and the plant start at level 2 so that no arrow joins their faces, and the
        // first two read "none" until the record gives them something to show.
        Forge(record, 2);
        record.buildings.Add(BaseRecords.MainBuilding("shop", 2));
        Level4(record);
        record.dailyRewards.nextReward = Now + (90 * Minute) + Margin;
        using var world = BaseSceneFixture.Start(record);
        StationView[] stations = [ForgeView(world), PlantView(world), BoardView(world), ChestView(world)];
        Assert.Equal(["none", "none", "explore MISSIONS", "timer 1h 30m"], Faces(stations));

        record.forgeData.current.Add(Job(Now + (90 * Minute) + Margin));
        Researchable(record);
        Running(record, 3, 3);
        record.dailyRewards.nextReward = Now - 1;
        // The record is edited in place, which by itself tells the stations nothing; this publish
        // is their cue to read it again.
        world.Changes.Publish(Followed);

        Assert.Equal(["timer 1h 30m", "explore RESEARCH", "tick lit", "none lit"], Faces(stations));

        // The same objects over a raided base: no badge, no effect, and the record's changes go unseen.
        world.Finish(world.Base.LoadData(record.Clone<Korvane.Json.EnemyData>(), true, false));
        Assert.Equal(["none", "none", "none", "none"], Faces(stations));
        // On the own base a first job that is over would turn the forge's badge to the tick, so a
        // station still listening in the raid would give itself away.
        record.forgeData.current[0].time = Now - 1;
        world.Changes.Publish(Followed);
        // As long as the wait that lets countdowns catch up with a moved clock in the test below,
        // so a countdown left running would show as well.
        world.Wait(0.6f);
        Assert.Equal(["none", "none", "none", "none"], Faces(stations));
    }

    [Fact]
    public void A_locked_board_ignores_the_record_until_a_load_finds_it_open()
    {
        Engine.Reset();
        var record = BaseRecords.Player(ftueStep: FTUE_STEP.FourthAttack);
        using var world = BaseSceneFixture.Start(record);
        var board = BoardView(world);

        Running(record, 3, 3);
        // These are the events the board follows when it is open, so a face that stays "none"
        // comes from the lock and not from a missing event.
        world.Changes.Publish(MissionBaseObject.FollowedEvents);
        Assert.Equal("none", board.Face);

        // Moving the tutorial step on is not enough: whether the board is open is settled by a
        // load, so the reload is requested and then run to its end before the face is read.
        record.ftueStep = FTUE_STEP.CollectTokens;
        world.Changes.Publish(PlayerBase.ReloadEvents);
        world.SettleLoad();
        Assert.Equal("tick lit", board.Face);
    }

    [Fact]
    public void Countdowns_end_in_what_the_record_then_holds()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        // The second job ends two hours after the first and is still at work at the end of the
        // test, so the tick can only come from the first.
        Forge(record, 2, Job(Now + Hour), Job(Now + (3 * Hour)));
        Level4(record);
        record.dailyRewards.nextReward = Now + Hour;
        using var world = BaseSceneFixture.Start(record);
        var forge = ForgeView(world);
        var chest = ChestView(world);

        // The clock is moved rather than an hour of frames run. It goes on during the wait, so a
        // little over 4 of the 5 seconds remain, and the pattern allows 1 to 4 for slack.
        PlayfabTime.Timestamp = Now + Hour - 5000;
        world.Wait(0.6f);
        Assert.All([forge.Face, chest.Face], static face => Assert.Matches("^timer [1-4]s$", face));

        // Exactly the end time, which already counts as over for the job and for the reward.
        PlayfabTime.Timestamp = Now + Hour;
        world.Wait(0.6f);
        Assert.Equal(["tick", "none lit"], [forge.Face, chest.Face]);
    }

    [Fact]
    public void The_chest_stands_outlined_until_a_tap_lets_go_of_it()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var chest = world.Base.staticBaseObjects.OfType<DailyRewardBaseObject>().Single();
        var outline = chest.GetComponentInChildren<Skyraid.Platform.Rendering.Outline>(includeInactive: true)!;
        // The outline is on straight after the load, before anything is selected, so here it does
        // not mean selection as it does on other buildings.
        Assert.True(outline.Enabled);

        // Below level 4 a tap on it selects it and lets go at once, as the chest does not work yet.
        TapRoutingTests.TapOn(chest);

        Assert.False(outline.Enabled);
        Assert.Null(world.Base.CurrentlySelectedObject);
    }

    private static string[] Faces(StationView[] stations) => [.. stations.Select(static s => s.Face)];

    /// <summary>
    /// Single throws when the base holds no forge or more than one, so a wrong scene fails here and
    /// not in a misleading face.
    /// </summary>
    internal static StationView ForgeView(BaseSceneFixture world) => new(world.Base.AllBaseObjects.OfType<ForgeBaseObject>().Single());

    internal static StationView PlantView(BaseSceneFixture world) => new(Assert.IsType<ManufactoringBaseObject>(world.Base.manufacturingPlant));

    /// <summary>
    /// The board's effect goes in as the scenery, so "lit" in its face means that the effect is
    /// active.
    /// </summary>
    internal static StationView BoardView(BaseSceneFixture world)
    {
        var board = world.Base.staticBaseObjects.OfType<MissionBaseObject>().Single();
        return new StationView(board, board.vfx!);
    }

    internal static StationView ChestView(BaseSceneFixture world)
    {
        var chest = world.Base.staticBaseObjects.OfType<DailyRewardBaseObject>().Single();
        // The chest must have exactly one object for its rewards; with none or several, "lit"
        // would not be clear.
        return new StationView(chest, Assert.Single(chest.collectableObject));
    }

    /// <summary>
    /// Adds a forge without looking for one already there, so call it once per record. The jobs
    /// keep their order, which matters because the badge follows the first. The building is
    /// returned so that a caller can also set its upgradeTime.
    /// </summary>
    internal static PlayerDataBase.BuildingData Forge(PlayerDataClient record, int level, params PlayerDataBase.ForgeData.ForgeJob[] jobs)
    {
        var forge = BaseRecords.MainBuilding("forge", level);
        record.buildings.Add(forge);
        record.forgeData.current.AddRange(jobs);
        return forge;
    }

    /// <summary>
    /// The argument is the moment the job ends, not its length. The item is one the forge table
    /// knows, which the bar needs to work out the job's whole length.
    /// </summary>
    internal static PlayerDataBase.ForgeData.ForgeJob Job(long end) => new() { id = BaseGameData.ForgeItemId, type = BaseGameData.ForgeItemType, time = end };

    /// <summary>A running mission (no cooldown) at <paramref name="done"/> of <paramref name="goal"/>.</summary>
    internal static void Running(PlayerDataClient record, int done, int goal) =>
        record.missionsData.current.Add(new() { cooldownTime = 0, current_amount = done, target_amount = goal });

    /// <summary>
    /// Levels count from 1, so three levels' worth of xp makes level 4, where the chest starts to
    /// work. It replaces the xp and does not add to it.
    /// </summary>
    internal static void Level4(PlayerDataClient record) => record.xp = 3 * BaseGameData.LevelXp;

    /// <summary>The research plant built and both parents of a research owned.</summary>
    private static void Researchable(PlayerDataClient record)
    {
        // At level 0 the plant can still be upgraded, hence the arrow beside the prompt when a
        // record has no other plant.
        record.buildings.Add(BaseRecords.MainBuilding("shop", 0));
        foreach (var id in BaseGameData.ResearchParents)
        {
            record.helicopters.Add(new PlayerDataBase.HelicopterData { id = id, instanceId = id });
        }
    }
}
