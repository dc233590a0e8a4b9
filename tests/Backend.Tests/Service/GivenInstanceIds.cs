using Korvane.PlayerData;

namespace Skyraid.Tests.Backend.Service;

/// <summary>Hands out the ids the backend gave, in order, so the game's rule makes the building the backend made under the same id.</summary>
public sealed class GivenInstanceIds(params string[] ids) : IInstanceIdSource
{
    private readonly Queue<string> left = new(ids);

    public string NewInstanceId() => left.Dequeue();
}
