using Korvane.PlayerData;
using Microsoft.Data.Sqlite;
using Skyraid.Backend.GameData;
using Skyraid.Backend.Storage;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.Functions;

/// <summary>
/// One server function call of one player: the parameters, the player's record as stored (or a new player's when
/// there is none), and what the function wants written. Nothing is written while the function runs; the runner
/// writes the record and every other change in one transaction afterwards, so a call that fails writes nothing.
/// </summary>
public sealed class FunctionCall
{
    private readonly BackendDatabase database;
    private readonly List<Action<SqliteConnection, SqliteTransaction>> writes = [];
    private bool saveRecord;
    private bool removeRecord;

    internal FunctionCall(BackendDatabase database, ShippedData data, Account account, FunctionParameters parameters, long serverNow)
    {
        this.database = database;
        Data = data;
        Account = account;
        Parameters = parameters;
        ServerNow = serverNow;
        Stored = database.Read(connection => PlayerStore.Load(connection, null, account.Id));
        Player = Stored is null ? data.NewPlayer.Create(serverNow, Ids) : JsonUtility.FromJson<PlayerDataClient>(Stored.Record);
        JudgedAt = Stored?.LastNow ?? 0;
    }

    public ShippedData Data { get; }

    public Account Account { get; }

    public FunctionParameters Parameters { get; }

    /// <summary>The backend's time when the call came (Unix ms).</summary>
    public long ServerNow { get; }

    public StoredPlayer? Stored { get; }

    /// <summary>The player's record; the function changes it in place and asks for it to be saved.</summary>
    public PlayerDataClient Player { get; private set; }

    /// <summary>
    /// The time the player's actions were last judged at; a saved record keeps the latest. It is the time an action
    /// was judged at, not the time it arrived: an action stamped before the previous one reached the backend must
    /// still be judged at its own stamp, as the game judged it.
    /// </summary>
    public long JudgedAt { get; private set; }

    /// <summary>The time a call judged at no stamp of its own is judged at: the backend's time, never before the player's last action.</summary>
    public long Now => Math.Max(ServerNow, Stored?.LastNow ?? 0);

    /// <summary>The backend's ids for the buildings and helicopters the rules make.</summary>
    public IInstanceIdSource Ids { get; } = new BackendInstanceIds();

    /// <summary>How the call ended, for the log line: "OK", or a refusal's code.</summary>
    public string Outcome { get; private set; } = "OK";

    /// <summary>The rules refused the action: the call writes nothing.</summary>
    public bool Refused { get; private set; }

    public void Refuse(string code)
    {
        Refused = true;
        Outcome = "refused " + code;
    }

    internal bool HasWrites => saveRecord || removeRecord || writes.Count > 0;

    /// <summary>The rules context for this player at <paramref name="now"/>, with the opponents offered.</summary>
    public RulesContext Rules(long now, IReadOnlyDictionary<string, PlayerDataBase>? opponents = null) => new()
    {
        Player = Player,
        Now = now,
        TitleData = Data.TitleDataFor(Player.segments, Account.Created),
        Catalog = Data.Catalog,
        Tutorial = Data.Tutorial.ViewFor(Player.ftueStep),
        Opponents = opponents ?? new Dictionary<string, PlayerDataBase>(),
        Events = NoRuleEvents.Instance,
        Attribution = NoRuleEvents.Instance,
        Ids = Ids,
    };

    /// <summary>Saves the record as it stands when the call ends, judged at <paramref name="now"/>.</summary>
    public void SaveRecord(long now)
    {
        saveRecord = true;
        JudgedAt = Math.Max(JudgedAt, now);
    }

    /// <summary>Removes the player's record (kept aside); the next call starts a new player.</summary>
    public void RemoveRecord()
    {
        removeRecord = true;
        Player = Data.NewPlayer.Create(ServerNow, Ids);
    }

    /// <summary>Another change to write in the call's transaction; it throws <see cref="WriteConflict"/> when what it relied on changed.</summary>
    public void Write(Action<SqliteConnection, SqliteTransaction> write) => writes.Add(write);

    public T Read<T>(Func<SqliteConnection, T> query) => database.Read(query);

    /// <exception cref="WriteConflict">the record changed since it was read.</exception>
    internal void Commit(SqliteConnection connection, SqliteTransaction transaction)
    {
        if (removeRecord && Stored is not null && !PlayerStore.Remove(connection, transaction, Account.Id, Stored.Version, ServerNow))
        {
            throw new WriteConflict();
        }

        if (saveRecord && !removeRecord)
        {
            var level = Data.TitleDataFor(Player.segments, Account.Created).levelData.GetLevel(Player.xp);
            if (!PlayerStore.Save(connection, transaction, Account.Id, Player.ToJson(), Stored?.Version ?? 0, level, JudgedAt))
            {
                throw new WriteConflict();
            }
        }

        foreach (var write in writes)
        {
            write(connection, transaction);
        }
    }
}
