using Korvane.Backend;
using Skyraid.Platform.Scene;

namespace Korvane.Startup;

/// <summary>Runs an action on every soft restart for as long as the object it sits on lives.</summary>
public sealed class RestartListener(Action action) : Component
{
    public override void OnCreate() => ConnectionStatus.onRestart += action;

    public override void OnShutdown() => ConnectionStatus.onRestart -= action;
}
