using Korvane.Progression;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>Collects the blueprint tokens of every completed mission.</summary>
    public static void CollectMissionReward()
    {
        Apply(static c => c.CollectMissionReward());
        server.CollectMissionReward();

        // The tokens step waits for this collection whatever the running step's flags say.
        AdvanceTutorialWhen(static _ => client.ftueStep == FTUE_STEP.CollectTokens);
    }

    /// <summary>Discards the mission of <paramref name="slot"/> without reward.</summary>
    public static void RemoveMission(int slot)
    {
        Apply(c => c.RemoveMission(slot));
        server.RemoveMission(slot);
    }

    public static void UpgradeMissions()
    {
        Apply(static c => c.UpgradeMissions());
        server.UpgradeMissions();
    }

    /// <summary>Collects the reward of the completed quest <paramref name="rewardId"/>.</summary>
    public static void CollectQuestReward(string rewardId)
    {
        Apply(c => c.CollectQuestReward(rewardId));
        server.CollectQuestReward(rewardId);
    }

    /// <summary>Buys <paramref name="amount"/> of <paramref name="currency"/> ("FL", "SC" or "BP") with premium currency.</summary>
    public static void ConvertCurrency(string currency, int amount)
    {
        Apply(c => c.ConvertCurrency(currency, amount));
        server.ConvertCurrency(currency, amount);
    }

    /// <summary>
    /// Spends the time boosts <paramref name="boosts"/> on a timer of <paramref name="type"/> ("clear", "helicopter",
    /// "building" or "forge"); <paramref name="completed"/>: whether that finished the timer.
    /// </summary>
    public static void UseTimeBoost(List<int> boosts, string type, string instanceId, out bool completed)
    {
        var finished = false;
        Apply(c => c.UseTimeBoost(boosts, type, instanceId, out finished));
        completed = finished;
        server.UseTimeBoost(boosts, type, instanceId, out _);
    }

    /// <summary>Buys pack <paramref name="id"/> of consumable kind <paramref name="type"/> into index <paramref name="boostId"/>.</summary>
    public static void BuyConsumable(string type, int id, int boostId)
    {
        Apply(c => c.BuyConsumable(type, id, boostId));
        server.BuyConsumable(type, id, boostId);
    }

    public static void CollectDailyReward()
    {
        Apply(static c => c.CollectDailyReward());
        server.CollectDailyReward();
    }

    /// <summary>Uses one ability charge ("AB") or opens a stored cash or fuel pack ("SCP", "FLP") of that amount.</summary>
    public static void ConsumeBoost(string type, int id)
    {
        Apply(c => c.ConsumeBoost(type, id));
        server.ConsumeBoost(type, id);
    }
}
