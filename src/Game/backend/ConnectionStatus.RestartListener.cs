using Skyraid.Platform.Scene;

namespace Korvane.Backend;

public sealed partial class ConnectionStatus
{
    /// <summary>Runs an action on every soft restart for as long as the object it sits on lives.</summary>
    public sealed class RestartListener(Action action) : Component
    {
        public override void OnCreate() => onRestart += action;

        public override void OnShutdown() => onRestart -= action;
    }
}
