using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>Shows <see cref="GO"/> a moment after its own object is shown, so a screen opens before its heavy parts appear.</summary>
public sealed class LazyLoad : Component
{
    private const string LazyEnableTimer = nameof(LazyEnable);

    public GameObject? GO;

    /// <summary>Seconds of game time.</summary>
    public float TimeDelay = 0.3f;

    public override void OnCreate() => GO?.Toggle(false);

    public override void OnActivate() => Schedule(LazyEnableTimer, TimeDelay, LazyEnable);

    public override void OnDeactivate()
    {
        CancelSchedule(LazyEnableTimer);
        GO?.Toggle(false);
    }

    public void LazyEnable() => GO?.Toggle(true);
}
