using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Guide;

/// <summary>
/// Keeps its object hidden until the player's tutorial reaches <see cref="minStep"/>, then shows it for good. The
/// object must be active when it is first made, so that this runs and hides it before its first frame; it stops
/// listening once shown, or at the latest when it is destroyed.
/// </summary>
public sealed class FTUEDisabler : Component
{
    public FTUE_STEP minStep;

    private RunServicesLink services;
    private IDisposable? subscription;
    private bool reached;

    public override void OnCreate()
    {
        subscription = services.Get().Subscribe(this, PlayerDataEvent.FTUE, OnFTUEStep, invokeImmediate: true);

        // The first call comes before the subscription is handed back: a step reached then is let go of here.
        if (reached)
        {
            StopListening();
        }
    }

    /// <summary>Once the step is reached the object stays shown, whatever the record says later.</summary>
    public void OnFTUEStep()
    {
        if (reached || services.Get().Record is not { } record)
        {
            return;
        }

        reached = record.ftueStep >= minStep;
        if (reached)
        {
            StopListening();
        }

        GameObject.SetActive(reached);
    }

    private void StopListening()
    {
        subscription?.Dispose();
        subscription = null;
    }
}
