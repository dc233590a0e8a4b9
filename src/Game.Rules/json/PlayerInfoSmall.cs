namespace Korvane.Json;

/// <summary>The reply of "getPlayerInfoSmall": the name and level of another account.</summary>
public struct PlayerInfoSmall
{
    public string? name;
    public int level;

    /// <summary>True when the account has no player data.</summary>
    public bool error;

    /// <summary>True when the account exists but its player data does not.</summary>
    public bool accountDontExist;
}
