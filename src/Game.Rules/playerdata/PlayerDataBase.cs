using Korvane.Progression;
using Skyraid.Platform.Serialization;

namespace Korvane.PlayerData;

/// <summary>
/// One player's whole game state, owned by the backend and sent whole as JSON. Its holders are the server copy,
/// the client copy (to which every action is applied at once under the game's rules) and an opponent's record.
/// The JSON form holds the fields below, in this order, with nested records and sequences by the same rule;
/// every nested record and sequence is always present. The serialised fields of the record and of each nested
/// record are declared in one file each, so that their order, which is the JSON order, is fixed.
/// </summary>
public abstract partial class PlayerDataBase
{
    /// <summary>Marks an instance id made locally for a building or helicopter the backend has not confirmed yet.</summary>
    public const string LocalIdMark = "dummy";

    public string name = "";
    public long xp;
    public long SC;
    public long FL;
    public long HC;
    public long BP;

    /// <summary>The backend's time (Unix ms) when it produced the record; starts the server clock.</summary>
    public long time;

    /// <summary>VIP lasts while now is before this time (Unix ms).</summary>
    public long vipTime;

    /// <summary>When the last building upgrade was delivered, in seconds (not ms) since the epoch.</summary>
    public long lastUpgrade;

    /// <summary>The player's backend segments, which pick the A/B variants of the title data; sized by the backend.</summary>
    public string[] segments = [];

    public BaseData baseData = new();

    /// <summary>Every owned building; main buildings stand at fixed places, never in a base slot.</summary>
    public List<BuildingData> buildings = [];

    public List<HelicopterData> helicopters = [];
    public HelicopterSlots heliSlots = new();
    public BlueprintsData blueprintsData = new();

    /// <summary>The raid in progress; a default one when no raid was started.</summary>
    public MatchData matchData = new();

    public Missions missionsData = new();

    /// <summary>Ids of completed quests whose reward waits to be collected, kept sorted.</summary>
    public List<string> questRewards = [];

    public ConsumableData consumables = new();
    public DailyRewards dailyRewards = new();
    public ForgeData forgeData = new();
    public FakeAttackData fakeAttackData = new();
    public OffersData offersData = new();

    /// <summary>The tutorial step; <see cref="FTUE_STEP.End"/> once it is over.</summary>
    public FTUE_STEP ftueStep;

    public CrateData cratesData = new();

    /// <summary>A new instance id for a building or helicopter made before the backend confirms it.</summary>
    public static string NewLocalId() => LocalIdMark + Guid.NewGuid().ToString("D");

    /// <summary>True for an id made locally; the mark counts anywhere in the id, not only at its start.</summary>
    public static bool IsLocalId(string? instanceId) =>
        instanceId is not null && instanceId.Contains(LocalIdMark, StringComparison.Ordinal);

    /// <summary>
    /// The record's JSON form: only the fields of the record itself, never those a holder adds (the server copy's
    /// queue), so a client copy and a server copy holding the same data give the same text.
    /// </summary>
    public string ToJson() => JsonUtility.ToJson(this, typeof(PlayerDataBase));

    /// <summary>A new record of kind <typeparamref name="T"/> holding this record's data and sharing nothing with it.</summary>
    public T Clone<T>()
        where T : PlayerDataBase, new() => JsonUtility.FromJson<T>(ToJson());

    /// <summary>Makes this record's data equal to <paramref name="data"/>'s, keeping this record the same object.</summary>
    public void OverrideData(PlayerDataBase data) => JsonUtility.FromJsonOverwrite(data.ToJson(), this);

    /// <summary>True when both records give the same JSON text.</summary>
    public bool SameData(PlayerDataBase other) => string.Equals(ToJson(), other.ToJson(), StringComparison.Ordinal);
}
