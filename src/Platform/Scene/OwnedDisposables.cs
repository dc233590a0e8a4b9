using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Scene;

/// <summary>
/// What a component holds for as long as it lives (subscriptions to buses outside the scene, handles): released by
/// the engine when the component is destroyed, alone or with its object, so no owner has to remember to let go.
/// </summary>
internal sealed class OwnedDisposables
{
    private readonly List<IDisposable> owned = [];

    internal void Add(IDisposable resource) => owned.Add(resource);

    /// <summary>Disposes each in the reverse order of taking, the last taken first; a failing one is logged and the rest still go.</summary>
    internal void Release(Component owner)
    {
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            try
            {
                owned[i].Dispose();
            }
            catch (Exception error)
            {
                Log.Error($"releasing what {owner} held failed: {error}");
            }
        }

        owned.Clear();
    }
}
