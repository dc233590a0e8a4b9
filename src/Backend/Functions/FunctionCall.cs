using System.Data.Common;
using Korvane.PlayerData;
using Skyraid.Backend.GameData;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions;

/// <summary>
/// One server function call of one player: the parameters, the player's record as stored (or a new player's when
/// there is none), and what the function wants written. Nothing is written while the function runs; the runner
/// writes the record and every other change in one unit afterwards, so a call that fails writes nothing.
/// </summary>
public sealed class FunctionCall
{
    private readonly IBackendStore store;
    private readonly List<Action<DbConnection, DbTransaction>> writes = [];
    private PlayerDataClient? player;
    private bool saveRecord;
    private bool removeRecord;
    private string? recordText;
    private int recordLevel;

    internal FunctionCall(IBackendStore store, ShippedData data, Account account, FunctionParameters parameters, long serverNow, KeptPlayer? stored)
    {
        this.store = store;
        Data = data;
        Account = account;
        Parameters = parameters;
        ServerNow = serverNow;
        Stored = stored;
        JudgedAt = stored?.LastNow ?? 0;
    }

    public ShippedData Data { get; }

    public Account Account { get; }

    public FunctionParameters Parameters { get; }

    /// <summary>The backend's time when the call came (Unix ms).</summary>
    public long ServerNow { get; }

    /// <summary>The player's record as committed before the call, or null for a player without one.</summary>
    public KeptPlayer? Stored { get; }

    /// <summary>The player's record; the function changes it in place and asks for it to be saved.</summary>
    public PlayerDataClient Player => player ??= Loaded();

    /// <summary>The record as read lacked the entries of crate kinds the armory gained since; they were added to it.</summary>
    public bool CratesPadded { get; private set; }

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

    /// <summary>
    /// The record to keep in memory after a call that wrote nothing: the one it read, unless the call looked at
    /// it (a rule may have changed it before a refusal).
    /// </summary>
    internal KeptPlayer? Unwritten => player is null ? Stored : null;

    /// <summary>The record to keep in memory after the call's writes committed.</summary>
    internal KeptPlayer? Written => removeRecord ? null
        : saveRecord ? new KeptPlayer(Player, (Stored?.Version ?? 0) + 1, JudgedAt)
        : Unwritten;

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

    /// <summary>
    /// Saves a change no rule times (the player's name), leaving the time the actions were last judged at as it
    /// was: the game's clock runs a little behind the backend's, and its next action, stamped before this call
    /// arrived, must still be judged at its stamp.
    /// </summary>
    public void SaveRecord() => saveRecord = true;

    // Every record a call reads has an entry for each crate kind, so the rules and the game's cards never look past it.
    private PlayerDataClient Loaded()
    {
        var record = Stored?.Player ?? Data.NewPlayer.Create(ServerNow, Ids);
        CratesPadded = Data.NewPlayer.PadCrates(record, Data.TitleDataFor(record.segments, Account.Created).armoryData);
        return record;
    }

    /// <summary>Removes the player's record (kept aside); the next call starts a new player.</summary>
    public void RemoveRecord()
    {
        removeRecord = true;
        player = Data.NewPlayer.Create(ServerNow, Ids);
    }

    /// <summary>Another change to write in the call's unit; it throws <see cref="WriteConflict"/> when what it relied on changed.</summary>
    public void Write(Action<DbConnection, DbTransaction> write) => writes.Add(write);

    public T Read<T>(Func<DbConnection, T> query) => store.Read(query);

    /// <summary>Writes the record's text and finds its level, once the function is done and before the writer runs.</summary>
    internal void Prepare()
    {
        if (saveRecord && !removeRecord)
        {
            recordText = Player.ToJson();
            recordLevel = Data.TitleDataFor(Player.segments, Account.Created).levelData.GetLevel(Player.xp);
        }
    }

    /// <summary>The call's statements, run by the writer after <see cref="Prepare"/>.</summary>
    /// <exception cref="WriteConflict">the record changed since it was read.</exception>
    internal void Commit(DbConnection connection, DbTransaction transaction)
    {
        if (removeRecord && Stored is not null && !PlayerStore.Remove(connection, transaction, Account.Id, Stored.Version, ServerNow))
        {
            throw new WriteConflict();
        }

        if (recordText is not null && !PlayerStore.Save(connection, transaction, Account.Id, recordText, Stored?.Version ?? 0, recordLevel, JudgedAt))
        {
            throw new WriteConflict();
        }

        foreach (var write in writes)
        {
            write(connection, transaction);
        }
    }
}
