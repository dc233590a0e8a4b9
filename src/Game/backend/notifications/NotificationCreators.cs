using System.Globalization;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Backend.Notifications;

/// <summary>
/// The reminders a player record calls for while the game is in the background, in the order they are made: the
/// come-back reminders, the raid, the first building upgrade, the helicopter assembly, the forge, each mission slot,
/// the daily reward and the clearing. Times are the record's, on the server clock.
/// </summary>
public static class NotificationCreators
{
    /// <summary>Days after the device's now of the three come-back reminders.</summary>
    public static readonly int[] DeadUserDays = [2, 7, 15];

    /// <summary>Every reminder for the record of <paramref name="rules"/> at its now; <paramref name="deviceUtcNow"/> places the come-back reminders.</summary>
    public static List<PlannedNotification> Create(RulesContext rules, DateTime deviceUtcNow)
    {
        ArgumentNullException.ThrowIfNull(rules);
        var made = new List<PlannedNotification>();
        Func<IEnumerable<PlannedNotification>>[] creators =
        [
            () => DeadUser(deviceUtcNow),
            () => Attacked(rules),
            () => BuildingReady(rules),
            () => HelicopterReady(rules),
            () => ForgeReady(rules),
            () => NewMissionReady(rules),
            () => DailyRewardReady(rules),
            () => CleaningReady(rules),
        ];
        foreach (var creator in creators)
        {
            // One reminder the record cannot describe (a kind missing from the catalog, a time beyond the calendar)
            // is lost alone; the others are still made.
            try
            {
                made.AddRange(rules.Read(() => creator().ToList()));
            }
            catch (Exception e) when (e is GameDataException or ArgumentOutOfRangeException)
            {
                Skyraid.Platform.Diagnostics.Log.Warning("a reminder is left out: " + e.Message);
            }
        }

        return made;
    }

    /// <summary>The UTC time <paramref name="milliseconds"/> after the Unix epoch.</summary>
    public static DateTime EpochToDate(long milliseconds) => DateTime.UnixEpoch.AddMilliseconds(milliseconds);

    public static IEnumerable<PlannedNotification> DeadUser(DateTime deviceUtcNow) =>
        DeadUserDays.Select(days => Planned(NotificationId.DeadUser, deviceUtcNow.AddDays(days), "Come back, We miss u! {0}", "😢"));

    public static IEnumerable<PlannedNotification> Attacked(RulesContext rules)
    {
        var time = rules.Player.fakeAttackData.NextAttackTime;
        if (time >= rules.Now)
        {
            yield return Planned(NotificationId.Attacked, time, "Your base has been raided {0}", "🔥");
        }
    }

    /// <summary>Only the first upgrading building in the record's order, not the one that finishes first.</summary>
    public static IEnumerable<PlannedNotification> BuildingReady(RulesContext rules)
    {
        var building = rules.Player.buildings.FirstOrDefault(b => b.upgradeTime > rules.Now);
        if (building is not null)
        {
            yield return Planned(NotificationId.BuildingReady, building.upgradeTime, "Your {0} upgrade is ready {1}", rules.Catalog.GetBuildingData(building.id).name, "⌛");
        }
    }

    public static IEnumerable<PlannedNotification> HelicopterReady(RulesContext rules)
    {
        var assembly = rules.Player.blueprintsData;
        if (!string.IsNullOrEmpty(assembly.building) && assembly.buildingTime >= rules.Now)
        {
            yield return Planned(NotificationId.HelicopterReady, assembly.buildingTime, "Your {0} helicopter is ready to claim {1}", rules.Catalog.GetHelicopterData(assembly.building).name, "🚁");
        }
    }

    public static IEnumerable<PlannedNotification> ForgeReady(RulesContext rules)
    {
        var forge = rules.Player.forgeData;
        if (forge.IsForging && forge.current[^1].time >= rules.Now)
        {
            yield return Planned(NotificationId.ForgeReady, forge.current[^1].time, "Commander, your forge has finished its jobs, come back and collect your new items {0}", "🛠");
        }
    }

    /// <summary>One per mission slot still cooling down.</summary>
    public static IEnumerable<PlannedNotification> NewMissionReady(RulesContext rules) =>
        rules.Player.missionsData.current
            .Where(mission => mission.cooldownTime > rules.Now)
            .Select(mission => Planned(NotificationId.NewMissionReady, mission.cooldownTime, "Commander! A new mission is available {0}", "🛰"))
            .ToList();

    public static IEnumerable<PlannedNotification> DailyRewardReady(RulesContext rules)
    {
        var next = rules.Player.dailyRewards.nextReward;
        if (next >= rules.Now)
        {
            yield return Planned(NotificationId.DailyRewardReady, next, "You have a new daily reward to collect {0}", "🤑");
        }
    }

    public static IEnumerable<PlannedNotification> CleaningReady(RulesContext rules)
    {
        var area = rules.Player.baseData;
        if (area.cleaningType != PlayerDataBase.BaseData.CleaningType.NONE && area.cleaningTime >= rules.Now)
        {
            var what = area.cleaningType == PlayerDataBase.BaseData.CleaningType.FOG ? "Fog" : "Debris";
            yield return Planned(NotificationId.CleaningReady, area.cleaningTime, "Your workers finished cleaning the {0} {1}", what, "🧹");
        }
    }

    private static PlannedNotification Planned(NotificationId kind, long time, string format, params object[] values) =>
        Planned(kind, EpochToDate(time), format, values);

    private static PlannedNotification Planned(NotificationId kind, DateTime when, string format, params object[] values) =>
        new(kind, string.Format(CultureInfo.InvariantCulture, format, values), when);
}
