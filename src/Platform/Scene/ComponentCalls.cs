using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Scene;

/// <summary>
/// Makes the engine's calls on components. A fault in one component is logged and the frame goes on with the next,
/// so one broken object cannot stop every other one, nor leave the frame half run.
/// </summary>
internal static class ComponentCalls
{
    internal static void Invoke(Component component, ComponentCall call)
    {
        try
        {
            Dispatch(component, call);
        }
        catch (Exception error)
        {
            Log.Error($"{call} of {component} failed: {error}");
        }
    }

    private static void Dispatch(Component component, ComponentCall call)
    {
        switch (call)
        {
            case ComponentCall.OnCreate:
                component.OnCreate();
                break;
            case ComponentCall.OnActivate:
                component.OnActivate();
                break;
            case ComponentCall.OnDeactivate:
                component.OnDeactivate();
                break;
            case ComponentCall.OnStart:
                component.OnStart();
                break;
            case ComponentCall.Tick:
                component.Tick();
                break;
            case ComponentCall.LateTick:
                component.LateTick();
                break;
            case ComponentCall.FixedTick:
                component.FixedTick();
                break;
            case ComponentCall.OnShutdown:
                component.OnShutdown();
                break;
            case ComponentCall.OnAppPaused:
                component.OnAppPause(true);
                break;
            case ComponentCall.OnAppResumed:
                component.OnAppPause(false);
                break;
            case ComponentCall.OnAppQuit:
                component.OnAppQuit();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(call), call, "not a component call");
        }
    }
}
