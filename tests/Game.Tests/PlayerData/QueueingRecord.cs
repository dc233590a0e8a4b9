using Korvane.PlayerData;

namespace Skyraid.Tests.Game.PlayerData;

/// <summary>A holder that keeps state of its own beside the record, as the server copy keeps its queue.</summary>
public sealed class QueueingRecord : PlayerDataBase
{
    public List<string> queue = ["startBuildingUpgrade"];

    public int Pending => queue.Count;
}
