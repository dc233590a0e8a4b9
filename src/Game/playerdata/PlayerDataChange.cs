using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>
/// Tells the game which parts of the player record changed. Screens subscribe a callback to the flags they show
/// (through the run's services, which tie it to the screen's life) and refresh when called; every rule that
/// changes the client copy publishes its mask. The bus also announces each reward granted, for the reward
/// animations. Main thread only.
/// </summary>
public static class PlayerDataChange
{
    /// <summary>The game's bus, on which the facade publishes.</summary>
    public static ChangeEventBus Bus { get; } = new();

    /// <summary>
    /// Raised once per reward granted, whether or not the record is loaded. Its handlers' errors are not caught
    /// here; they reach the code that granted the reward.
    /// </summary>
    public static event Action<RewardData> OnReward = static _ => { };

    /// <summary>
    /// The facade's loaded flag. While it answers false no change callback runs at all: the calls are dropped,
    /// not deferred.
    /// </summary>
    public static Func<bool> IsLoaded
    {
        get => Bus.IsLoaded;
        set => Bus.IsLoaded = value;
    }

    /// <inheritdoc cref="ChangeEventBus.Subscribe"/>
    public static void Subscribe(PlayerDataEvent events, Action del, bool invokeImmediate) => Bus.Subscribe(events, del, invokeImmediate);

    /// <inheritdoc cref="ChangeEventBus.UnSubscribe"/>
    public static void UnSubscribe(PlayerDataEvent events, Action del) => Bus.UnSubscribe(events, del);

    /// <inheritdoc cref="ChangeEventBus.Publish"/>
    public static void Publish(PlayerDataEvent events) => Bus.Publish(events);

    public static void AddNewReward(string type, int amount, int id, HeliRarity? rarity = null) =>
        OnReward(new RewardData(id, type, amount, rarity));
}
