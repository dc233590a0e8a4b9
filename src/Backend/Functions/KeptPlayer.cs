using Korvane.PlayerData;
using Skyraid.Backend.Storage;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.Functions;

/// <summary>
/// A player's record as last committed, with the version and judging time stored with it. One read from the
/// database is parsed only when a call first looks at the record; one a call just wrote is kept as the object.
/// </summary>
public sealed class KeptPlayer
{
    private readonly string? text;
    private PlayerDataClient? player;

    public KeptPlayer(PlayerDataClient player, long version, long lastNow)
    {
        this.player = player;
        Version = version;
        LastNow = lastNow;
    }

    private KeptPlayer(StoredPlayer stored)
    {
        text = stored.Record;
        Version = stored.Version;
        LastNow = stored.LastNow;
    }

    /// <summary>The count of writes the stored record has had; the next write checks it.</summary>
    public long Version { get; }

    /// <summary>The latest time the player's actions were judged at (Unix ms).</summary>
    public long LastNow { get; }

    public PlayerDataClient Player => player ??= JsonUtility.FromJson<PlayerDataClient>(text!);

    public static KeptPlayer Of(StoredPlayer stored) => new(stored);
}
