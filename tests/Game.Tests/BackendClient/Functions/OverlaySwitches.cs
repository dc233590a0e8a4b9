using Korvane.Backend;

namespace Skyraid.Tests.Game.BackendClient.Functions;

/// <summary>Every switch of the blocking network-wait overlay, in order, until disposed.</summary>
internal sealed class OverlaySwitches : IDisposable
{
    public OverlaySwitches() => PlayerProfileV2.OnSyncCall += Switches.Add;

    public List<bool> Switches { get; } = [];

    public void Dispose() => PlayerProfileV2.OnSyncCall -= Switches.Add;
}
