using System.Collections.Concurrent;
using System.Reflection;

namespace Skyraid.Platform.Scene;

/// <summary>
/// Which per-frame calls each component type overrides, found once per type. The frame loop calls a component only
/// for those: most components (transforms, images, labels) tick nothing, and a call that does nothing still costs
/// a dispatch and a guard per component, three times a frame.
/// </summary>
internal static class FrameCallTable
{
    private static readonly ConcurrentDictionary<Type, FrameCalls> Known = new();

    public static FrameCalls Of(Component component) => Known.GetOrAdd(component.GetType(), static type => Find(type));

    private static FrameCalls Find(Type type) =>
        (Overrides(type, nameof(Component.Tick)) ? FrameCalls.Tick : FrameCalls.None)
        | (Overrides(type, nameof(Component.LateTick)) ? FrameCalls.LateTick : FrameCalls.None)
        | (Overrides(type, nameof(Component.FixedTick)) ? FrameCalls.FixedTick : FrameCalls.None);

    /// <summary>True when a class between <paramref name="type"/> and <see cref="Component"/> overrides the call.</summary>
    private static bool Overrides(Type type, string call)
    {
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            var method = current.GetMethod(call, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }
}
