using System.Globalization;
using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>
    /// Whether a reward of code <paramref name="type"/> can be granted with <paramref name="id"/>: a time boost
    /// names a row of the time boosts, a stat boost a <see cref="BoostType"/>, an ability a <see cref="HeliAbility"/>,
    /// a crate one of the player's crates, and a pack's id is its amount, above 0. Such ids come from requests
    /// anyone could forge as well as from the game data, and a count list is never grown to an id that names
    /// nothing. Codes without an id always can.
    /// </summary>
    private bool IsGrantable(string type, int id) => type switch
    {
        RewardType.TB => id >= 0 && id < Rules.TitleData.consumables.boosts.Length,
        RewardType.SB => Enum.IsDefined((BoostType)id),
        RewardType.AB => Enum.IsDefined((HeliAbility)id),
        RewardType.CR => id >= 0 && id < cratesData.crates.Length,
        RewardType.SCP or RewardType.FLP => id > 0,
        _ => true,
    };

    /// <summary>Refuses the action, before anything changes, when one of the rewards it would grant names nothing.</summary>
    private void RequireGrantable(IEnumerable<BundledContent> contents)
    {
        foreach (var content in contents)
        {
            RequireGrantable(content.type, content.id);
        }
    }

    private void RequireGrantable(string type, int id)
    {
        if (!IsGrantable(type, id))
        {
            throw new DataException(DataException.Code.InvalidIds);
        }
    }

    /// <summary>Adds time boosts, stat boosts, ability charges or repair kits; false, changing nothing, for any other code.</summary>
    private bool AddConsumable(string type, int id, int amount)
    {
        switch (type)
        {
            case RewardType.TB:
                CountLists.Add(consumables.timeBoost, id, amount);
                return true;
            case RewardType.SB:
                CountLists.Add(consumables.statBoost, id, amount);
                return true;
            case RewardType.AB:
                CountLists.Add(consumables.abilities, id, amount);
                return true;
            case RewardType.HP:
                consumables.repairKit += amount;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Credits a currency in full, past the vault's capacity (rewards and purchases are never cut); the event of
    /// that currency, or none, changing nothing, for any other code.
    /// </summary>
    private PlayerDataEvent? AddCurrency(string type, int amount)
    {
        switch (type)
        {
            case RewardType.BP:
                BP += amount;
                return PlayerDataEvent.BP;
            case RewardType.SC:
                SC += amount;
                return PlayerDataEvent.SC;
            case RewardType.FL:
                FL += amount;
                return PlayerDataEvent.FL;
            case RewardType.HC:
                HC += amount;
                return PlayerDataEvent.HC;
            default:
                return null;
        }
    }

    /// <summary>Adds <paramref name="amount"/> cash or fuel packs of size <paramref name="id"/> to the stack of that kind, starting one when none is held.</summary>
    private void AddPack(string type, int id, int amount)
    {
        var packId = PackId(type, id);
        var pack = consumables.packs.Find(p => p.id == packId);
        if (pack is null)
        {
            consumables.packs.Add(new ConsumableData.PackData { id = packId, count = amount });
        }
        else
        {
            pack.count += amount;
        }
    }

    /// <summary>A pack stack's id: its code, a colon and the amount of one pack ("SCP:5000").</summary>
    private static string PackId(string type, int id) => type + ":" + id.ToString(CultureInfo.InvariantCulture);
}
