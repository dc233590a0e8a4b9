using Korvane.GameData;
using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Raid;

/// <summary>
/// The raid's accounting record: handed whole to the match-over rule when the raid ends and uploaded with
/// <see cref="ServerFunctions.MatchOver"/> as it stands when the call is sent.
/// </summary>
public partial class GameProgressData : ITimedUpload
{
    /// <summary>One entry per ability fired, in firing order.</summary>
    public List<HeliAbility> usedAbilities = [];

    /// <summary>One entry per helicopter flown, by instance id.</summary>
    public Dictionary<string, HelicopterGameData> usedHelis = new();

    /// <summary>Instance ids of the opponent's buildings destroyed, in the order they fell.</summary>
    public HashSet<string> destroyedBuildings = [];

    /// <summary>Sum of the opponent buildings' maximum health.</summary>
    public int totalBaseHealth;

    /// <summary>Sum of the maximum health of the buildings destroyed.</summary>
    public int damageDone;

    /// <summary>Server-clock ms by which the next helicopter must be chosen; uploaded, but no part of the local JSON form.</summary>
    [NonSerialized]
    public long selectHelicopterTimeout;

    /// <summary>Decor objects destroyed once the tutorial is past its fourth attack.</summary>
    public int secondaryDestroyed;

    /// <summary>The share of the opponent's base destroyed, 0 to 1; 0 for a base with nothing standing, as the settlement counts it.</summary>
    public float DamagePercent => totalBaseHealth == 0 ? 0f : (float)damageDone / totalBaseHealth;

    /// <summary>
    /// What the raid's clock reads: the server clock in the game, which hands it over when it queues the report.
    /// The rules never read it, so without one it stands still at the deadline.
    /// </summary>
    private Func<long> clock = static () => 0;

    public long TimeoutRemainingTime => selectHelicopterTimeout - clock();

    /// <summary>Reads the time left to choose a helicopter from <paramref name="now"/> from here on.</summary>
    public void ReadTimeFrom(Func<long> now) => clock = now;

    /// <summary>
    /// The raid's record as it is now, sharing nothing with it. Its derived values (the destroyed share, the time
    /// left to choose a helicopter) are still read from the copy when it is written.
    /// </summary>
    public GameProgressData Snapshot()
    {
        var snapshot = new GameProgressData
        {
            usedAbilities = [.. usedAbilities],
            usedHelis = usedHelis.ToDictionary(
                static flight => flight.Key,
                static flight => new HelicopterGameData { hp = flight.Value.hp, damage = flight.Value.damage }),
            destroyedBuildings = [.. destroyedBuildings],
            totalBaseHealth = totalBaseHealth,
            damageDone = damageDone,
            selectHelicopterTimeout = selectHelicopterTimeout,
            secondaryDestroyed = secondaryDestroyed,
        };
        snapshot.ReadTimeFrom(clock);
        return snapshot;
    }
}
