using Korvane.PlayerData;

namespace Korvane.Backend;

/// <summary>The game's target: events go to <see cref="PlayerDataChange.Publish"/>, rewards to <see cref="PlayerDataChange.AddNewReward"/>.</summary>
public sealed class ChangeBusTarget : IRuleEventTarget
{
    public static readonly ChangeBusTarget Instance = new();

    private ChangeBusTarget()
    {
    }

    public void Publish(PlayerDataEvent events) => PlayerDataChange.Publish(events);

    public void Reward(RewardData reward) => PlayerDataChange.AddNewReward(reward.type, reward.amount, reward.id, reward.rarity);
}
