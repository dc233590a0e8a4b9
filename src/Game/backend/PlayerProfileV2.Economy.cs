using Korvane.Functions;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>Collects the blueprint tokens of every completed mission.</summary>
    public static void CollectMissionReward() => Run(ServerFunctions.CollectMissionReward);

    /// <summary>Discards the mission of <paramref name="slot"/> without reward.</summary>
    public static void RemoveMission(int slot) => Run(ServerFunctions.RemoveMission, slot);

    public static void UpgradeMissions() => Run(ServerFunctions.UpgradeMissions);

    /// <summary>Collects the reward of the completed quest <paramref name="rewardId"/>.</summary>
    public static void CollectQuestReward(string rewardId) => Run(ServerFunctions.CollectQuestReward, rewardId);

    /// <summary>Buys <paramref name="amount"/> of <paramref name="currency"/> ("FL", "SC" or "BP") with premium currency.</summary>
    public static void ConvertCurrency(string currency, int amount) => Run(ServerFunctions.ConvertCurrency, currency, amount);

    /// <summary>
    /// Spends the time boosts <paramref name="boosts"/> on a timer of <paramref name="type"/> ("clear", "helicopter",
    /// "building" or "forge"); <paramref name="completed"/>: whether that finished the timer.
    /// </summary>
    public static void UseTimeBoost(List<int> boosts, string type, string instanceId, out bool completed) =>
        completed = (bool)Run(ServerFunctions.UseTimeBoost, boosts, type, instanceId)!;

    /// <summary>Buys pack <paramref name="id"/> of consumable kind <paramref name="type"/> into index <paramref name="boostId"/>.</summary>
    public static void BuyConsumable(string type, int id, int boostId) => Run(ServerFunctions.BuyConsumable, type, id, boostId);

    public static void CollectDailyReward() => Run(ServerFunctions.CollectDailyReward);

    /// <summary>Uses one ability charge ("AB") or opens a stored cash or fuel pack ("SCP", "FLP") of that amount.</summary>
    public static void ConsumeBoost(string type, int id) => Run(ServerFunctions.ConsumeBoost, type, id);
}
