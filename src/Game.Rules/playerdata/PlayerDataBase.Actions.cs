/*
 * Gives the player record a do-nothing virtual method for each action, so callers can invoke any
 * of them through a PlayerDataBase reference and the runtime type decides the effect. A type that
 * overrides none ignores the calls silently: nothing is thrown and no field changes. The bodies
 * share no state and need no call order. An override replaces the whole body, so it must assign
 * the out parameters itself.
 */
using Korvane.GameData;
using Korvane.Raid;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    // The 40 player actions. The client copy applies them under the game's rules and the server copy queues them
    // for the backend; an opponent's record answers none. The bodies here change nothing and only clear what they
    // hand back.
    public virtual void BuyBuilding(string itemId, int slot)
    {
    }

    public virtual void StartBuildingUpgrade(string instanceId)
    {
    }

    public virtual void DeliverBuildingUpgrade(string instanceId, bool force)
    {
    }

    public virtual void CollectMineCurrency(string instanceId)
    {
    }

    public virtual void StartClearSlot(int slot)
    {
    }

    public virtual void DeliverClearSlot(int slot, bool force)
    {
    }

    public virtual void StartClearFog()
    {
    }

    public virtual void DeliverClearFog(bool force)
    {
    }

    public virtual void UpgradeHelicopter(string instanceId, out HeliAbility? newAbility)
    {
        // C# requires an out parameter to be assigned before returning; null stands for no new
        // ability.
        newAbility = null;
    }

    public virtual void BuildHelicopter(string itemId)
    {
    }

    public virtual void DeliverHelicopter(bool force)
    {
    }

    public virtual void EnterMatch(string enemyId, string helicopterId, bool first, out List<BoostType> boosts)
    {
        // A new empty list rather than null, so a caller can enumerate it unchecked, and adding to
        // it affects no other call.
        boosts = [];
    }

    public virtual void BreedHelicopter(string[] itemIds, bool forceProgress, out (string id, bool alreadyOwned)[] results)
    {
        // Empty rather than null: a loop over the results runs zero times.
        results = [];
    }

    public virtual void MatchOver(GameProgressData data, out MatchResult? result)
    {
        // Null, unlike the empty collections of EnterMatch and BreedHelicopter, so a caller must
        // test it before reading the result.
        result = null;
    }

    public virtual void ConvertCurrency(string currency, int amount)
    {
    }

    public virtual void RepairHelicopter(string instanceId)
    {
    }

    public virtual void SwapHelicopter(string currentId, string targetId)
    {
    }

    public virtual void BuyHelicopterSlot()
    {
    }

    public virtual void GetNewMissions(int resetSlot)
    {
    }

    public virtual void CollectMissionReward()
    {
    }

    public virtual void RemoveMission(int slot)
    {
    }

    public virtual void UpgradeMissions()
    {
    }

    public virtual void BuyHelicopter(string itemId)
    {
    }

    public virtual void CollectQuestReward(string rewardId)
    {
    }

    public virtual void UseTimeBoost(List<int> boosts, string type, string instanceId, out bool completed)
    {
        // False tells the caller that nothing was finished; the boosts list passed in stays as it
        // was.
        completed = false;
    }

    public virtual void BuyConsumable(string type, int id, int boostId)
    {
    }

    public virtual void CollectDailyReward()
    {
    }

    public virtual void StartForgeItem(int id, string type)
    {
    }

    public virtual void DeliverForgeItem(string forceType, int index)
    {
    }

    public virtual void BuyForgeSlot()
    {
    }

    public virtual void CancelForgeItem(int index)
    {
    }

    public virtual void BuyForgePack(int id)
    {
    }

    public virtual void CheckForFakeAttack()
    {
    }

    public virtual void BuyArmoryCrate(int id, string mode)
    {
    }

    public virtual void EquipHelicopterItem(string instanceId, string type, int id, bool equip)
    {
    }

    public virtual void ConsumeBoost(string type, int id)
    {
    }

    public virtual void ProcessPurchase(string itemId)
    {
    }

    public virtual void CheckOffers()
    {
    }

    public virtual void NextFtueStep()
    {
    }

    public virtual void FtueBreed()
    {
    }
}
