using Korvane.PlayerData;

namespace Skyraid.Tests.Game.BackendClient;

/// <summary>Counts the publishes of the change-event bus that reach a listener of <see cref="PlayerDataEvent.ALL"/>, until disposed.</summary>
internal sealed class EventCount : IDisposable
{
    public EventCount() => PlayerDataChange.Subscribe(PlayerDataEvent.ALL, Heard, invokeImmediate: false);

    public int Count { get; private set; }

    public void Dispose() => PlayerDataChange.UnSubscribe(PlayerDataEvent.ALL, Heard);

    private void Heard() => Count++;
}
