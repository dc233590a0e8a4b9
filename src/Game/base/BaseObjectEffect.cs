using Korvane.Core;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// The construction or clearing effect that stands in a base object's place while its job runs. A finished job
/// waiting to be claimed turns the effect idle: its working parts stop.
/// </summary>
public sealed class BaseObjectEffect : Component
{
    /// <summary>The working parts (a swinging crane, dust) that an idle effect hides.</summary>
    public GameObject? objectsToDisableOnIdle;

    /// <summary>A pooled effect starts again in its working look.</summary>
    public override void OnActivate() => objectsToDisableOnIdle?.Toggle(true);

    public void SetIdle() => objectsToDisableOnIdle?.Toggle(false);
}
