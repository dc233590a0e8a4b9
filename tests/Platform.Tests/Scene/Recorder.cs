using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Platform.Scene;

/// <summary>
/// Writes each call it receives as "Label.Call" into a shared log, then runs the hook set for that call, if any.
/// The label is the object's name unless one is given.
/// </summary>
internal sealed class Recorder(List<string> log, string? label = null) : Component
{
    private readonly Dictionary<string, Action<Recorder>> hooks = [];

    public string Label => label ?? Name;

    public Recorder On(string call, Action<Recorder> hook)
    {
        hooks[call] = hook;
        return this;
    }

    public override void OnCreate() => Record(nameof(OnCreate));

    public override void OnActivate() => Record(nameof(OnActivate));

    public override void OnDeactivate() => Record(nameof(OnDeactivate));

    public override void OnStart() => Record(nameof(OnStart));

    public override void Tick() => Record(nameof(Tick));

    public override void LateTick() => Record(nameof(LateTick));

    public override void FixedTick() => Record(nameof(FixedTick));

    public override void OnShutdown() => Record(nameof(OnShutdown));

    public override void OnAppPause(bool paused) => Record(paused ? "OnAppPause(true)" : "OnAppPause(false)");

    public override void OnAppQuit() => Record(nameof(OnAppQuit));

    private void Record(string call)
    {
        log.Add(Label + "." + call);
        if (hooks.TryGetValue(call, out var hook))
        {
            hook(this);
        }
    }
}
