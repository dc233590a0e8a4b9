using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Guide;

/// <summary>
/// Keeps its object hidden until the player's tutorial reaches <see cref="minStep"/>, then shows it for good. The
/// object must be active when it is first made, so that this runs and hides it before its first frame.
/// </summary>
public sealed class FTUEDisabler : Component
{
    public FTUE_STEP minStep;

    private RunServicesLink services;
    private IDisposable? subscription;

    public override void OnCreate() =>
        subscription = services.Get().Subscribe(this, PlayerDataEvent.FTUE, OnFTUEStep, invokeImmediate: true);

    public override void OnShutdown() => StopListening();

    /// <summary>Once the step is reached the object stays shown, whatever the record says later.</summary>
    public void OnFTUEStep()
    {
        if (services.Get().Record is not { } record)
        {
            return;
        }

        var active = record.ftueStep >= minStep;
        if (active)
        {
            StopListening();
        }

        GameObject.SetActive(active);
    }

    private void StopListening()
    {
        subscription?.Dispose();
        subscription = null;
    }
}
