using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>One granted reward, announced for the reward animations; no part of the stored record.</summary>
public readonly struct RewardData
{
    /// <summary>Item id within its kind; 0 where the kind has none.</summary>
    public readonly int id;

    /// <summary>A <see cref="RewardType"/> code.</summary>
    public readonly string type;

    public readonly int amount;

    /// <summary>The rarity drawn; only the rewards of an armory crate have one.</summary>
    public readonly HeliRarity? rarity;

    public RewardData(int id, string type, int amount, HeliRarity? rarity)
    {
        this.id = id;
        this.type = type;
        this.amount = amount;
        this.rarity = rarity;
    }
}
