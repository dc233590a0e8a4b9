namespace Korvane.PlayerData;

/// <summary>Where the change events and rewards of an applied action go: the game's change-event bus, or the backend's reply.</summary>
public interface IRuleEventTarget
{
    void Publish(PlayerDataEvent events);

    void Reward(RewardData reward);
}
