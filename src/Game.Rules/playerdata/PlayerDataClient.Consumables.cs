using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>
    /// Buys pack row <paramref name="id"/> with gold: repair kits ("HP"), or time boosts ("TB"), ability charges
    /// ("AB") or stat boosts ("SB") of kind <paramref name="boostId"/>.
    /// </summary>
    public void BuyConsumable(string type, int id, int boostId)
    {
        var consumableTables = Rules.TitleData.consumables;
        var table = type == RewardType.HP ? consumableTables.repairKits : consumableTables.boostPacks;
        if (id < 0 || id >= table.Length)
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        var pack = table[id];
        if (HC < pack.price)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        if (type is not (RewardType.HP or RewardType.TB or RewardType.AB or RewardType.SB))
        {
            throw new DataException(DataException.Code.InvalidType);
        }

        // The kind that receives the pack is the buyer's word: one that names nothing would grow a count list to it.
        if (type != RewardType.HP)
        {
            RequireGrantable(type, boostId);
        }

        HC -= pack.price;
        AddConsumable(type, boostId, pack.amount);
        Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
        Rules.Sink.AddNewReward(type, pack.amount, boostId);
    }

    /// <summary>
    /// Uses one ability charge ("AB", <paramref name="id"/> the ability) or opens one stored cash ("SCP") or fuel
    /// ("FLP") pack of size <paramref name="id"/> into the vault; what does not fit in the vault is lost.
    /// </summary>
    public void ConsumeBoost(string type, int id)
    {
        switch (type)
        {
            case RewardType.AB:
                UseAbilityCharge(id);
                break;
            case RewardType.SCP or RewardType.FLP:
                OpenPack(type, id);
                break;
            default:
                throw new DataException(DataException.Code.InvalidType);
        }
    }

    private void UseAbilityCharge(int ability)
    {
        var charges = consumables.abilities;
        if (ability < 0 || ability >= charges.Count || charges[ability] <= 0)
        {
            throw new DataException(DataException.Code.InsufficientBoost);
        }

        charges[ability]--;
        Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
    }

    private void OpenPack(string type, int size)
    {
        var packId = PackId(type, size);
        var pack = size <= 0 ? null : consumables.packs.Find(p => p.id == packId);
        if (pack is null || pack.count <= 0)
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        var fuel = type == RewardType.FLP;
        var stock = fuel ? FL : SC;
        var capacity = fuel ? MaxFL : MaxSC;
        if (stock >= capacity)
        {
            throw new DataException(DataException.Code.VaultFull);
        }

        var credit = Math.Min(size, capacity - stock);
        if (fuel)
        {
            FL += credit;
        }
        else
        {
            SC += credit;
        }

        Rules.Sink.Publish(fuel ? PlayerDataEvent.FL : PlayerDataEvent.SC);
        pack.count--;
        if (pack.count == 0)
        {
            consumables.packs.Remove(pack);
        }

        Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
    }
}
