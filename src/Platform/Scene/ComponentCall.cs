namespace Skyraid.Platform.Scene;

/// <summary>The calls the engine makes on a component.</summary>
internal enum ComponentCall
{
    OnCreate,
    OnActivate,
    OnDeactivate,
    OnStart,
    Tick,
    LateTick,
    FixedTick,
    OnShutdown,
    OnAppPaused,
    OnAppResumed,
    OnAppQuit,
}
