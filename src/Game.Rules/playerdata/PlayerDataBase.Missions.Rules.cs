using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class Missions
    {
        private const float MsPerHour = 3_600_000f;

        /// <summary>The mission of a slot; null for a slot the board does not have.</summary>
        public MissionData? GetMission(int slot) => slot >= 0 && slot < current.Count ? current[slot] : null;

        /// <summary>Blueprint tokens a slot's mission pays, raised by the mission tier.</summary>
        public int GetRewardAmount(int slot)
        {
            var table = Context.TitleData.missionsData;
            return (int)MathF.Ceiling(((table.tier_multiplier * level) + 1f) * table.slots[slot].bp);
        }

        /// <summary>Gold to refill a cooling slot now: by the share of its cooldown left, raised by the tier; the last minute is free.</summary>
        public int GetSpeedUpCost(int slot)
        {
            var mission = GetMission(slot);
            if (mission is null)
            {
                return 0;
            }

            var remaining = mission.RemainingTime;
            if (remaining <= Const.FREE_SPEEDUP_TIME)
            {
                return 0;
            }

            var table = Context.TitleData.missionsData;
            var row = table.slots[slot];
            return (int)MathF.Ceiling(row.speedup_cost * (float)remaining / (row.cooldown * MsPerHour) * ((table.tier_multiplier * level) + 1f));
        }

        /// <summary>Counts an amount toward every running, unfinished mission of this kind and target (rounded, halves to even).</summary>
        public void AddMissionProgress(string missionType, string missionTarget, float addedAmount)
        {
            var amount = (long)MathF.Round(addedAmount, MidpointRounding.ToEven);
            foreach (var mission in current)
            {
                if (mission.cooldownTime <= 0 && mission.current_amount < mission.target_amount
                    && mission.type == missionType && mission.target_type == missionTarget)
                {
                    mission.current_amount += amount;
                }
            }
        }

        /// <summary>The tier may rise: the player holds a common blueprint of the next tier.</summary>
        public bool CanUpgrade()
        {
            var common = Context.Player.blueprintsData.common;
            var next = level + 1;
            return next >= 0 && next < common.Count && common[next] > 0;
        }

        /// <summary>A running mission has reached its goal.</summary>
        public bool HasPendingReward() => current.Exists(static m => m.cooldownTime == 0 && m.current_amount >= m.target_amount);

        /// <summary>A slot unlocked by the rewards collected so far is empty, or its cooldown has passed.</summary>
        public bool NewMissionAvailable()
        {
            var slots = Context.TitleData.missionsData.slots;
            for (var i = 0; i < slots.Length; i++)
            {
                if (count < slots[i].unlock_count)
                {
                    continue;
                }

                if (i >= current.Count || (current[i].cooldownTime != 0 && current[i].RemainingTime <= 0))
                {
                    return true;
                }
            }

            return false;
        }

        public int AvailableMissions() => current.Count(static m => m.cooldownTime == 0);

        /// <summary>The tokens the running missions pay together.</summary>
        public int AvailableRewards()
        {
            var total = 0;
            for (var slot = 0; slot < current.Count; slot++)
            {
                if (current[slot].cooldownTime == 0)
                {
                    total += GetRewardAmount(slot);
                }
            }

            return total;
        }

        /// <summary>
        /// Whether every slot is cooling; <paramref name="time"/> is the shortest cooldown left among the slots
        /// visited (all of them when the result is true; those before the first running one otherwise).
        /// </summary>
        public bool GetNextMissionTimer(out long time)
        {
            time = long.MaxValue;
            foreach (var mission in current)
            {
                if (mission.cooldownTime == 0)
                {
                    return false;
                }

                time = Math.Min(time, mission.RemainingTime);
            }

            return true;
        }
    }
}
