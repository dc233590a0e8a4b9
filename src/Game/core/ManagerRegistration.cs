using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>A scene manager's place in the run's services; disposing it (the engine does, when the manager is destroyed) gives the place up.</summary>
internal sealed class ManagerRegistration(List<Component> registered, Component manager) : IDisposable
{
    public void Dispose() => registered.Remove(manager);
}
