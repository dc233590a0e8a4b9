/*
 * Builds the queue actions for helicopters and raids, each pairing a rule on the player's record
 * with a builder for its reply. For the two raid actions the opponents are looked up first, then
 * the rule runs, then the reply is read from the record as the rule left it. A raid spans calls
 * through the stored match: entering with "first" set writes the opponent's record, later calls
 * read it back, and settling deletes or closes it through the store. Database writes are only
 * handed to the call here, and they run later in one transaction with the player's record.
 */
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Backend.Functions.Duties;
using Skyraid.Backend.Opponents;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions;

/// <summary>
/// The server functions of the helicopters and the raids. A raid is judged against the opponents as they were
/// offered: "enterMatch" keeps the opponent of a new raid as it was, and "matchOver" settles against that record,
/// records the raid for a real victim, and ends the raid.
/// </summary>
public static class HelicopterActions
{
    /// <summary>
    /// The reply builders run after the rule, so a helicopter looked up by "instanceId" shows its
    /// state after the upgrade, repair or equip. Building and breeding pass null for the
    /// helicopter, while delivery and buying pass the run's new one.
    /// </summary>
    public static IEnumerable<IServerFunction> All() =>
    [
        new QueuedAction("upgradeHelicopter", static r => r.Player.UpgradeHelicopter(r.Parameters.Text("instanceId"), out _), static r => Helicopter(r, r.Helicopter(r.Parameters.Text("instanceId")))),
        new QueuedAction("buildHelicopter", static r => r.Player.BuildHelicopter(r.Parameters.Text("itemId")), static r => Helicopter(r, null)),
        new QueuedAction("deliverHelicopter", static r => r.Player.DeliverHelicopter(r.Parameters.Bool("force")), static r => Helicopter(r, r.NewHelicopter)),
        new QueuedAction("breedHelicopter", static r => r.Player.BreedHelicopter(r.Parameters.TextArray("itemIds"), r.Parameters.Bool("forceProgress"), out _), static r => Helicopter(r, null)),
        new QueuedAction("ftueBreed", static r => r.Player.FtueBreed(), static r => new FtueBreedResponse
        {
            ftueStep = r.Player.ftueStep,
            blueprintsData = r.Player.blueprintsData,
            virtualCurrency = r.Currencies,
        }),
        new QueuedAction("buyHelicopter", static r => r.Player.BuyHelicopter(r.Parameters.Text("itemId")), static r => Helicopter(r, r.NewHelicopter)),
        new QueuedAction("repairHelicopter", static r => r.Player.RepairHelicopter(r.Parameters.Text("instanceId")), static r => Helicopter(r, r.Helicopter(r.Parameters.Text("instanceId")))),
        new QueuedAction("swapHelicopter", static r => r.Player.SwapHelicopter(r.Parameters.Text("currentId"), r.Parameters.Text("targetId")), Squad),
        new QueuedAction("buyHelicopterSlot", static r => r.Player.BuyHelicopterSlot(), Squad),
        new QueuedAction(
            "equipHelicopterItem",
            static r => r.Player.EquipHelicopterItem(r.Parameters.Text("instanceId"), r.Parameters.Text("type"), r.Parameters.Int("id"), r.Parameters.Bool("equip")),
            static r => Helicopter(r, r.Helicopter(r.Parameters.Text("instanceId")))),
        new QueuedAction("enterMatch", EnterMatch, static r => new EnterMatchResponse
        {
            helicopter = r.Helicopter(r.Parameters.Text("helicopterId")),
            matchData = r.Player.matchData,
            virtualCurrency = r.Currencies,
            consumables = r.Player.consumables,
        })
        {
            // Looked up before the rule runs, so it sees the match stored by an earlier call, not
            // one this call is about to write.
            Opponents = Offered,
        },
        new QueuedAction("matchOver", MatchOver, static r => new MatchOverResponse
        {
            helicopters = r.UsedHelisBefore.Select(r.Helicopter).Where(static h => h is not null).Select(static h => h!).ToList(),
            matchData = r.Player.matchData,
            virtualCurrency = r.Currencies,
            missionsData = r.Player.missionsData,
            consumables = r.Player.consumables,
        })
        {
            Opponents = Raided,
        },
    ];

    /// <summary>
    /// A null helicopter is accepted, for actions whose reply has none to show; the other fields
    /// come from the record after the rule.
    /// </summary>
    private static HelicopterResponse Helicopter(ActionRun run, PlayerDataBase.HelicopterData? helicopter) => new()
    {
        virtualCurrency = run.Currencies,
        helicopter = helicopter,
        blueprintsData = run.Player.blueprintsData,
        heliSlots = run.Player.heliSlots,
        consumables = run.Player.consumables,
        questRewards = run.Player.questRewards,
    };

    private static object Squad(ActionRun run) => new HelicopterSlotResponse
    {
        virtualCurrency = run.Currencies,
        heliSlots = run.Player.heliSlots,
    };

    /// <summary>
    /// The rule runs before anything is queued, so a refusal thrown by it leaves the stored match
    /// as it was. Only a call with "first" set stores an opponent; a repeated entry into the same
    /// raid leaves the stored copy alone.
    /// </summary>
    private static void EnterMatch(ActionRun run)
    {
        var enemyId = run.Parameters.Text("enemyId");
        var first = run.Parameters.Bool("first");
        run.Player.EnterMatch(enemyId, run.Parameters.Text("helicopterId"), first, out _);
        if (first)
        {
            // Taken from the opponents the rule was given, which with "first" set are the offered
            // ones, so the copy settled against later is the one this raid started with.
            var opponent = OpponentRecords.Write([(Korvane.Json.EnemyData)run.Player.Rules.Opponents[enemyId]]);
            var account = run.Call.Account.Id;
            run.Call.Write((connection, transaction) => OpponentStore.SetMatch(connection, transaction, account, enemyId, opponent));
        }
    }

    private static void MatchOver(ActionRun run)
    {
        var report = RaidReport.Read(run.Parameters.Object("data"));
        // Read before the rule runs and kept in a local, because the queued write needs the raid's
        // enemy after the rule has worked on the record.
        var enemyId = run.Player.matchData.enemyId;
        if (!run.Player.Rules.Opponents.TryGetValue(enemyId, out var opponent))
        {
            // Reached when no stored match fits the enemy in the player's record, since the lookup
            // then supplies no opponents. The call is refused with this code's name and writes
            // nothing.
            throw new DataException(DataException.Code.InvalidEnemyId);
        }

        RaidReport.Check(report, run.Player, opponent, run.Now);
        run.Player.MatchOver(report, out var result);
        var account = run.Call.Account.Id;
        // Copied to a list because the queued write runs only after this method has returned. A
        // missing result counts as 0 percent destroyed.
        var destroyed = report.destroyedBuildings.ToList();
        var share = result?.destroyedPercent ?? 0;
        var now = run.Now;
        run.Call.Write((connection, transaction) =>
        {
            // Made-up opponents have no account, so a raid on one adds no raid record; nor does a
            // raid on the player's own id. The match is ended in either case.
            if (enemyId != account && AccountStore.Find(connection, transaction, enemyId) is not null)
            {
                RaidStore.Add(connection, transaction, enemyId, account, destroyed, share, now);
            }

            OpponentStore.EndMatch(connection, transaction, account);
        });
    }

    // The opponents of the last list, and the one of the raid in progress as it was when the raid began.
    private static IReadOnlyDictionary<string, PlayerDataBase> Offered(ActionRun run)
    {
        var account = run.Call.Account.Id;
        var (offered, match) = run.Call.Read(connection => (OpponentStore.Offered(connection, null, account), OpponentStore.Match(connection, null, account)));
        var opponents = OpponentRecords.ById(OpponentRecords.Read(offered));
        // If the list offers A and B and the stored raid is on B, a call without "first" gets B as
        // stored at the start. If a newer list no longer has B, it is added. With "first" set the
        // list is used as it is.
        if (match is { } raid && !run.Parameters.Bool("first"))
        {
            opponents[raid.enemyId] = OpponentRecords.Read(raid.opponent)[0];
        }

        return opponents;
    }

    private static IReadOnlyDictionary<string, PlayerDataBase> Raided(ActionRun run)
    {
        var account = run.Call.Account.Id;
        var match = run.Call.Read(connection => OpponentStore.Match(connection, null, account));
        // An empty result, for no match or one on another enemy, makes settling refuse.
        return match is { } raid && raid.enemyId == run.Player.matchData.enemyId
            ? OpponentRecords.ById(OpponentRecords.Read(raid.opponent))
            : new Dictionary<string, PlayerDataBase>();
    }
}
