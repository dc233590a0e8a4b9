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
    /// <summary>The last tutorial step whose broken decor drops nothing and counts for nothing.</summary>
    public const int TutorialDecorStep = 14;

    private static readonly (string, int) NoLoot = ("none", 0);

    /// <summary>One entry per ability fired, in firing order.</summary>
    public List<HeliAbility> usedAbilities = [];

    /// <summary>One entry per helicopter flown, by instance id.</summary>
    public Dictionary<string, HelicopterGameData> usedHelis = new();

    /// <summary>Instance ids of the opponent's buildings destroyed, in the order they fell.</summary>
    public HashSet<string> destroyedBuildings = [];

    /// <summary>Sum of the opponent buildings' maximum health, each truncated; 1 until an opponent's base is totalled.</summary>
    public int totalBaseHealth = 1;

    /// <summary>Sum of the maximum health of the buildings destroyed, each truncated; 1 until an opponent's base is totalled.</summary>
    public int damageDone = 1;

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

    // The generator of the decor loot rolls and the abilities an ability drop picks from, by value, ascending;
    // private, so the upload leaves them out.
    private Utils.RandomNumberGenerator? rng;
    private int[] abilityOptions = [];

    /// <summary>
    /// Makes the record describe a newly loaded opponent: nothing flown, fired or destroyed, the totals back to 1 so
    /// no share divides by zero before the base is totalled. The deadline and the loot generator stay.
    /// </summary>
    public void Reset()
    {
        usedAbilities.Clear();
        usedHelis.Clear();
        destroyedBuildings.Clear();
        totalBaseHealth = 1;
        damageDone = 1;
        secondaryDestroyed = 0;
    }

    /// <summary>
    /// Seeds the decor loot with the match's <paramref name="dropSeed"/>, the seed the settlement rolls the same loot
    /// with, and takes the player's <paramref name="unlockedAbilities"/> for the ability drops.
    /// </summary>
    public void SetupRNG(long dropSeed, IEnumerable<HeliAbility> unlockedAbilities)
    {
        ArgumentNullException.ThrowIfNull(unlockedAbilities);
        rng = new Utils.RandomNumberGenerator(dropSeed);
        abilityOptions = unlockedAbilities.Select(static a => (int)a).Order().ToArray();
    }

    /// <summary>
    /// The loot of one broken decor object from <paramref name="table"/>: its item code and id, ("none", 0) for
    /// none. Decor broken while the tutorial is at step <paramref name="ftueStep"/> 14 or earlier is not counted.
    /// </summary>
    public (string item, int id) SecondaryDestroyed(int ftueStep, TitleData.DropChances table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (ftueStep <= TutorialDecorStep)
        {
            return NoLoot;
        }

        // The settlement grants a roll for each piece up to the table's most, the last one included; the raid shows
        // as many, so no drop is granted that the player never saw fly in.
        secondaryDestroyed++;
        if (secondaryDestroyed > table.max_count || rng is null || !DecorLoot.CanRoll(table))
        {
            return NoLoot;
        }

        return DecorLoot.Roll(rng, table, abilityOptions) is { } drop ? (drop.type, drop.id) : NoLoot;
    }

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
