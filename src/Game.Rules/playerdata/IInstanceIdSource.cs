namespace Korvane.PlayerData;

/// <summary>Where the rules take the instance id of a building or helicopter they create.</summary>
public interface IInstanceIdSource
{
    string NewInstanceId();
}
