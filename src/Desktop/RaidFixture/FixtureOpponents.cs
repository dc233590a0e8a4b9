using Korvane.Json;
using Korvane.Raid.Screens;
using Skyraid.Platform.Scene;

namespace Skyraid.Desktop.RaidFixture;

/// <summary>The opponents a preview offers with no backend to ask: the fixture's opponent under a few names.</summary>
public sealed class FixtureOpponents : Component, IOpponentSource
{
    public static readonly string[] Names = ["Iron Gull", "Rotor Rita", "Captain Vane", "Skyhook", "Marlow", "Dusty Pike"];

    private readonly List<EnemyData> opponents = [];

    public IReadOnlyList<EnemyData> Opponents => opponents;

    public Task<bool> Load()
    {
        if (opponents.Count == 0)
        {
            foreach (var name in Names)
            {
                var opponent = FixtureOpponent.Make(Korvane.Backend.PlayfabTime.Timestamp);
                opponent.name = name;
                opponents.Add(opponent);
            }
        }

        return Task.FromResult(true);
    }
}
