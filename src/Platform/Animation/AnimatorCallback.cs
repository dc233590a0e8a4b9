using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Animation;

/// <summary>
/// The relay beside an animator through which its clips report their events by name; owners add their handlers
/// to <see cref="callback"/>, which always holds at least the empty one.
/// </summary>
public sealed class AnimatorCallback : Component
{
    public Action<string> callback = static _ => { };

    public void InvokeCallback(string type) => callback(type);
}
