using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Workshop.Forge;

/// <summary>How many units of a forge item the player owns, by its job type and id; the forge's cards and info popup show it.</summary>
public static class ForgeOwned
{
    public const string Format = "{0} owned";

    public static int Count(PlayerDataBase? record, string type, int id)
    {
        if (record is null)
        {
            return 0;
        }

        var stock = record.consumables;
        return type switch
        {
            RewardType.HP => stock.repairKit,
            RewardType.TB => stock.GetTimeBoostCount(id),
            RewardType.AB => stock.GetAbilityCount((HeliAbility)id),
            RewardType.SB => stock.GetBoostCount((BoostType)id),
            _ => 0,
        };
    }

    /// <summary>"{0} owned" with the count.</summary>
    public static string Text(PlayerDataBase? record, string type, int id) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, Count(record, type, id));
}
