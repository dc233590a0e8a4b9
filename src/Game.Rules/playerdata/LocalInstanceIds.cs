namespace Korvane.PlayerData;

/// <summary>
/// The game's ids for what it creates before the backend has confirmed it: "dummy" and a GUID. Rules that must
/// wait for the backend's own id refuse any id holding "dummy".
/// </summary>
public sealed class LocalInstanceIds : IInstanceIdSource
{
    public string NewInstanceId() => PlayerDataBase.NewLocalId();
}
