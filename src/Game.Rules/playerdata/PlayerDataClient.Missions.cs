using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    // The two guided stages of the tutorial draw from one fixed mission each instead of the title data.
    private static readonly TitleData.Missions.MissionData[] firstTutorialMission =
        [new() { slot = 0, tier = 1, type = MISSION_TYPE.DEFEAT, target_type = MISSION_TARGET_TYPE.ANY, target_min = 2, target_max = 2 }];

    private static readonly TitleData.Missions.MissionData[] secondTutorialMission =
        [new() { slot = 0, tier = 1, type = MISSION_TYPE.DESTROY, target_type = MISSION_TARGET_TYPE.RANDOM_TURRET, target_min = 2, target_max = 2 }];

    /// <summary>
    /// Fills every mission slot that is due. <paramref name="resetSlot"/> is -1, or a cooling slot the player
    /// refills at once for gold; the price is paid even when that slot then gets no mission.
    /// </summary>
    public void GetNewMissions(int resetSlot)
    {
        var board = missionsData;
        var slotRows = Rules.TitleData.missionsData.slots;
        var price = 0;
        if (resetSlot != -1)
        {
            // A running mission is never redrawn: refilling it would throw away its progress and its reward, and
            // its remaining time reads as past, so it would cost nothing.
            if (resetSlot < 0 || resetSlot >= slotRows.Length || board.GetMission(resetSlot) is { cooldownTime: 0 })
            {
                throw new DataException(DataException.Code.InvalidSlot);
            }

            price = board.GetSpeedUpCost(resetSlot);
            if (HC < price)
            {
                throw new DataException(DataException.Code.InsufficientHC);
            }
        }

        var candidates = new MissionCandidates(this, board.ftueMission == 1);
        HC -= price;
        var generator = new Utils.RandomNumberGenerator(board.randomSeed);
        var filled = false;
        for (var slot = 0; slot < slotRows.Length; slot++)
        {
            if (board.count < slotRows[slot].unlock_count)
            {
                continue;
            }

            while (board.current.Count <= slot)
            {
                board.current.Add(new Missions.MissionData());
            }

            var mission = board.current[slot];
            var due = slot == resetSlot || (mission.cooldownTime != 0 && mission.cooldownTime <= Rules.Now);
            if (due && DrawMission(mission, slot, candidates, generator))
            {
                filled = true;
            }
        }

        if (filled)
        {
            if (board.ftueMission <= 1)
            {
                board.ftueMission++;
            }

            board.hasNew = true;
        }

        board.randomSeed = generator.state;
        Rules.Sink.Publish(PlayerDataEvent.MISSIONS | PlayerDataEvent.HC);
    }

    /// <summary>Collects every completed mission at once; each collected slot starts cooling.</summary>
    public void CollectMissionReward()
    {
        var board = missionsData;
        var slotRows = Rules.TitleData.missionsData.slots.Length;
        var completed = new List<int>();
        var sum = 0;
        for (var slot = 0; slot < board.current.Count && slot < slotRows; slot++)
        {
            var mission = board.current[slot];
            if (mission.cooldownTime == 0 && mission.current_amount >= mission.target_amount)
            {
                completed.Add(slot);
                sum += board.GetRewardAmount(slot);
            }
        }

        if (sum == 0)
        {
            throw new DataException(DataException.Code.AlreadyCollected);
        }

        // Each collection takes the tutorial's cooldown factor of the count at its own moment.
        foreach (var slot in completed)
        {
            StartMissionCooldown(slot);
            board.count++;
        }

        var amount = (int)MathF.Ceiling(GetVipBenefits().missions * sum);
        BP += amount;
        Rules.Sink.AddNewReward(RewardType.BP, amount, 0);
        Rules.Sink.Publish(PlayerDataEvent.MISSIONS | PlayerDataEvent.BP);
    }

    /// <summary>Discards a slot's running mission, completed or not, without reward; the slot starts cooling.</summary>
    public void RemoveMission(int slot)
    {
        if (slot < 0 || slot >= Rules.TitleData.missionsData.slots.Length || slot >= missionsData.current.Count)
        {
            throw new DataException(DataException.Code.InvalidSlot);
        }

        if (missionsData.current[slot].cooldownTime != 0)
        {
            throw new DataException(DataException.Code.AlreadyCollected);
        }

        StartMissionCooldown(slot);
        Rules.Sink.Publish(PlayerDataEvent.MISSIONS);
    }

    /// <summary>Raises the mission tier by one, for a common blueprint of the next tier.</summary>
    public void UpgradeMissions()
    {
        var next = missionsData.level + 1;
        var common = blueprintsData.common;
        if (next < 0 || next >= common.Count || common[next] <= 0)
        {
            throw new DataException(DataException.Code.InsufficientHelicopterBP);
        }

        common[next]--;
        missionsData.level++;
        Rules.Sink.Publish(PlayerDataEvent.MISSIONS | PlayerDataEvent.BLUEPRINTS);
    }

    /// <summary>
    /// Draws a new mission into a due slot: the row, then the target when its kind draws one, then the amount.
    /// False when no row suits the slot, its tier and what the player owns; the slot then stays as it was.
    /// </summary>
    private bool DrawMission(Missions.MissionData mission, int slot, MissionCandidates candidates, Utils.RandomNumberGenerator generator)
    {
        var tier = missionsData.level + 1;
        var rows = MissionRows().Where(r => r.slot == slot && r.tier == tier && candidates.CanTarget(r)).ToArray();
        if (rows.Length == 0)
        {
            return false;
        }

        var row = rows[generator.NextRange(0, rows.Length - 1)];
        if (candidates.DrawTarget(row.target_type, generator) is { } target)
        {
            mission.target_type = target;
        }

        mission.type = row.type;
        mission.target_amount = generator.NextRange(row.target_min, row.target_max);
        mission.current_amount = 0;
        mission.cooldownTime = 0;
        return true;
    }

    private TitleData.Missions.MissionData[] MissionRows() => missionsData.ftueMission switch
    {
        0 => firstTutorialMission,
        1 => secondTutorialMission,
        _ => Rules.TitleData.missionsData.missions,
    };

    /// <summary>
    /// Puts a slot on its cooldown. While the tutorial's first missions are collected the cooldown is shortened by
    /// the factor of the number collected so far.
    /// </summary>
    private void StartMissionCooldown(int slot)
    {
        var table = Rules.TitleData.missionsData;
        var collected = missionsData.count;
        var factor = collected >= 0 && collected < table.ftue_times.Length ? table.ftue_times[collected] : 1.0;
        var cooldown = table.slots[slot].cooldown * Milliseconds.PerHour;
        missionsData.current[slot].cooldownTime = Rules.Now + (long)Math.Floor(factor * cooldown);
    }
}
