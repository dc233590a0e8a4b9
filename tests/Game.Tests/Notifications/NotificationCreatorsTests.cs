/*
 * Checks which reminders NotificationCreators.Create makes from a player record, with their texts,
 * times and order. Each Records row pairs an action that edits a fixture player with the full list
 * expected from it, and the theory compares the two as sequences. Two clocks are in play: times in
 * the record are Unix milliseconds set relative to RulesFixture.Now, while the come-back reminders
 * are counted from DeviceNow. The Reminders helper filters the come-back ones out, so the rows
 * list only what the record causes, and a test of their own covers the rest.
 */
using Korvane;
using Korvane.Backend.Notifications;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Tests.Game.Rules;
using static Korvane.PlayerData.PlayerDataBase;

namespace Skyraid.Tests.Game.Notifications;

/// <summary>The reminders a fixture record calls for, at <see cref="RulesFixture.Now"/> on the server clock.</summary>
public sealed class NotificationCreatorsTests
{
    private const long Now = RulesFixture.Now;
    private const long Hour = RulesFixture.Hour;

    private static readonly DateTime DeviceNow = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// An empty array means that the record causes no reminder. A time alone is not enough for
    /// cleaning or assembly: the rows that set cleaningTime without a cleaningType, or buildingTime
    /// without a building, expect nothing. Four missions give three reminders, because the one
    /// whose cooldown ends at Now is ready already.
    /// </summary>
    public static TheoryData<string, Action<PlayerDataClient>, (NotificationId Kind, string Text, long Time)[]> Records() => new()
    {
        { "nothing running", static _ => { }, [] },
        {
            "two buildings upgrading: the first in the record, not the first to finish",
            static p =>
            {
                // Entry 1 ends in five hours and entry 3 in one, yet only entry 1 is expected.
                // There is a single building reminder, and position in the record decides which
                // upgrade it is for.
                p.buildings[1].upgradeTime = Now + (5 * Hour);
                p.buildings[3].upgradeTime = Now + Hour;
            },
            [(NotificationId.BuildingReady, "Your headquarter name upgrade is ready ⌛", Now + (5 * Hour))]
        },
        {
            "an upgrade ending now is done already, a daily reward due now is still a reminder",
            static p =>
            {
                // Both times equal Now, which pins the two boundaries: an upgrade must end later
                // than Now to count, while a daily reward due exactly at Now still does.
                p.buildings[0].upgradeTime = Now;
                p.dailyRewards.nextReward = Now;
            },
            [(NotificationId.DailyRewardReady, "You have a new daily reward to collect 🤑", Now)]
        },
        {
            "three missions cooling down and one ready",
            static p => p.missionsData.current =
            [
                new() { cooldownTime = Now + Hour },
                new() { cooldownTime = Now },
                new() { cooldownTime = Now + (2 * Hour) },
                new() { cooldownTime = Now + (3 * Hour) },
            ],
            [
                (NotificationId.NewMissionReady, "Commander! A new mission is available 🛰", Now + Hour),
                (NotificationId.NewMissionReady, "Commander! A new mission is available 🛰", Now + (2 * Hour)),
                (NotificationId.NewMissionReady, "Commander! A new mission is available 🛰", Now + (3 * Hour)),
            ]
        },
        {
            "fog being cleared",
            static p => (p.baseData.cleaningType, p.baseData.cleaningTime) = (BaseData.CleaningType.FOG, Now + Hour),
            [(NotificationId.CleaningReady, "Your workers finished cleaning the Fog 🧹", Now + Hour)]
        },
        {
            "debris being cleared from a slot",
            static p => (p.baseData.cleaningType, p.baseData.cleaningTime) = (BaseData.CleaningType.SLOT, Now + Hour),
            [(NotificationId.CleaningReady, "Your workers finished cleaning the Debris 🧹", Now + Hour)]
        },
        {
            "a clearing time without a clearing",
            static p => p.baseData.cleaningTime = Now + Hour,
            []
        },
        {
            "a helicopter in assembly",
            static p => (p.blueprintsData.building, p.blueprintsData.buildingTime) = ("heli2", Now + Hour),
            [(NotificationId.HelicopterReady, "Your heli2 name helicopter is ready to claim 🚁", Now + Hour)]
        },
        {
            "an assembly time with the plant idle",
            static p => p.blueprintsData.buildingTime = Now + Hour,
            []
        },
        {
            "forge jobs: the reminder is for the last one",
            static p => p.forgeData.current = [new() { id = 1, type = "TB", time = Now + Hour }, new() { id = 2, type = "SB", time = Now + (3 * Hour) }],
            [(NotificationId.ForgeReady, "Commander, your forge has finished its jobs, come back and collect your new items 🛠", Now + (3 * Hour))]
        },
        {
            "forge jobs all done",
            static p => p.forgeData.current = [new() { id = 1, type = "TB", time = Now - Hour }],
            []
        },
        {
            "the next simulated raid",
            static p => (p.fakeAttackData.lastAttackTime, p.fakeAttackData.randomSeed) = (Now, 12345),
            [(NotificationId.Attacked, "Your base has been raided 🔥", AttackAfter(Now, 12345))]
        },
        {
            "before the tutorial's real research no raid comes, and the reminder is for that far date",
            static p => p.ftueStep = FTUE_STEP.FirstBreed,
            [(NotificationId.Attacked, "Your base has been raided 🔥", FakeAttackData.NoAttackTime)]
        },
        {
            "every kind at once, in the order they are made",
            static p =>
            {
                (p.fakeAttackData.lastAttackTime, p.fakeAttackData.randomSeed) = (Now, 7);
                // From here on each kind gets its own offset, 1 to 6 milliseconds after Now, so a
                // reminder that took another kind's time would fail the comparison.
                p.buildings[2].upgradeTime = Now + 1;
                (p.blueprintsData.building, p.blueprintsData.buildingTime) = ("heli1", Now + 2);
                // The forge gives one reminder however many jobs run, timed by the last to finish:
                // jobs ending in one and three hours give Now + 3 hours in the two-job row. With a
                // single job, that job is the last.
                p.forgeData.current = [new() { id = 1, type = "TB", time = Now + 3 }];
                // Unlike buildings and forge jobs, each mission still cooling down has a reminder
                // of its own, so one mission keeps this row at one reminder per kind.
                p.missionsData.current = [new() { cooldownTime = Now + 4 }];
                p.dailyRewards.nextReward = Now + 5;
                (p.baseData.cleaningType, p.baseData.cleaningTime) = (BaseData.CleaningType.FOG, Now + 6);
            },
            [
                (NotificationId.Attacked, "Your base has been raided 🔥", AttackAfter(Now, 7)),
                (NotificationId.BuildingReady, "Your builder name upgrade is ready ⌛", Now + 1),
                (NotificationId.HelicopterReady, "Your heli1 name helicopter is ready to claim 🚁", Now + 2),
                (NotificationId.ForgeReady, "Commander, your forge has finished its jobs, come back and collect your new items 🛠", Now + 3),
                (NotificationId.NewMissionReady, "Commander! A new mission is available 🛰", Now + 4),
                (NotificationId.DailyRewardReady, "You have a new daily reward to collect 🤑", Now + 5),
                (NotificationId.CleaningReady, "Your workers finished cleaning the Fog 🧹", Now + 6),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_record_calls_for_its_reminders(string situation, Action<PlayerDataClient> setUp, (NotificationId Kind, string Text, long Time)[] expected)
    {
        // Each row starts from a newly requested fixture player, and its action has to run before
        // the reminders are made from it.
        var player = RulesFixture.Player();
        setUp(player);

        var made = Reminders(player);

        // SequenceEqual also checks count and order, so an extra or misplaced reminder fails.
        // Assert.True is used for its message, which names the situation and lists what was made.
        Assert.True(
            expected.SequenceEqual(made.Select(static n => (n.Kind, n.Text, new DateTimeOffset(n.When).ToUnixTimeMilliseconds()))),
            situation + ": " + string.Join(" | ", made));
        // The conversion above depends on this: DateTimeOffset reads a DateTime of Local or
        // Unspecified kind as local time, so without the UTC kind the milliseconds would shift on
        // a machine outside UTC.
        Assert.All(made, static n => Assert.Equal(DateTimeKind.Utc, n.When.Kind));
    }

    [Fact]
    public void Three_come_back_reminders_lead_on_the_devices_own_clock()
    {
        // The player is left as the fixture makes it, since these reminders do not depend on
        // anything running in the record.
        var made = NotificationCreators.Create(RulesFixture.For(RulesFixture.Player()), DeviceNow);

        // The times are whole days from DeviceNow, not from the server time in the record, and
        // have to come in rising order.
        Assert.Equal(
            [DeviceNow.AddDays(2), DeviceNow.AddDays(7), DeviceNow.AddDays(15)],
            made.Where(static n => n.Kind == NotificationId.DeadUser).Select(static n => n.When));
        // Take(3) also checks position: if another kind came before a come-back reminder, its text
        // would differ here.
        Assert.All(made.Take(3), static n => Assert.Equal("Come back, We miss u! 😢", n.Text));
    }

    [Fact]
    public void A_kind_the_catalog_does_not_know_loses_its_own_reminder_only()
    {
        var player = RulesFixture.Player();
        // Inserted at index 0 so that the unknown building is the first one with a running
        // upgrade, which is the one a building reminder would be made for.
        player.buildings.Insert(0, RulesFixture.Placed("radar", BUILDING_TYPE.defensive, 0, "r-1"));
        player.buildings[0].upgradeTime = Now + Hour;
        // The daily reward comes after buildings in the order of creation, so its reminder shows
        // that the failed building lookup did not stop the later kinds.
        player.dailyRewards.nextReward = Now + Hour;

        var made = Reminders(player);

        Assert.Equal([NotificationId.DailyRewardReady], made.Select(static n => n.Kind));
    }

    /// <summary>
    /// Come-back reminders are made for any of these players, so they are removed here and need not
    /// be repeated in each expected list.
    /// </summary>
    private static List<PlannedNotification> Reminders(PlayerDataClient player) =>
        NotificationCreators.Create(RulesFixture.For(player), DeviceNow).Where(static n => n.Kind != NotificationId.DeadUser).ToList();

    /// <summary>
    /// Works out the expected raid time from the seed: the first draw of a new generator, between
    /// the two table bounds turned from hours into milliseconds, added to the last attack. Bounds
    /// of 2 and 4, for example, would put the raid two to four hours later. Only that first draw
    /// matches, so code that took another number from the generator beforehand would give a
    /// different time.
    /// </summary>
    private static long AttackAfter(long last, long seed) =>
        last + new Utils.RandomNumberGenerator(seed).NextRange(RulesFixture.Tables.fakeAttackData.time[0] * Hour, RulesFixture.Tables.fakeAttackData.time[1] * Hour);
}
