using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>
/// The relay through which an animation tells code about its events: the animation names the event, and every
/// owner that added a handler hears it. It starts with one empty handler, so raising it needs no test.
/// </summary>
public sealed class AnimatorCallback : Component
{
    public Action<string> callback = static _ => { };

    /// <summary>Called by an animation's event, with the event's name.</summary>
    public void InvokeCallback(string type) => callback(type);
}
