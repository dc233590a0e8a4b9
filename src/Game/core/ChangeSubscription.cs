using Korvane.PlayerData;

namespace Korvane.Core;

/// <summary>One callback on a change-event bus; disposing it takes the callback off, once.</summary>
public sealed class ChangeSubscription(ChangeEventBus bus, PlayerDataEvent events, Action callback) : IDisposable
{
    private bool ended;

    public void Dispose()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        bus.UnSubscribe(events, callback);
    }
}
