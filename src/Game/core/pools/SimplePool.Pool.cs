using Skyraid.Platform.Scene;

namespace Korvane;

public static partial class SimplePool
{
    /// <summary>The instances of one template: those ready for reuse, and every one it ever made.</summary>
    private sealed class Pool(Template template, int initialQuantity)
    {
        /// <summary>Despawned instances, the last despawned on top.</summary>
        public readonly Stack<GameObject> _inactive = new(initialQuantity);

        /// <summary>Instance ids of every object this pool made.</summary>
        public readonly HashSet<int> MemberIDs = [];

        public Template Template { get; } = template;

        /// <summary>A despawned instance still alive (those destroyed meanwhile are dropped), else a new one at the pose.</summary>
        public GameObject Take(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
        {
            while (_inactive.TryPop(out var parked))
            {
                if (parked.Alive())
                {
                    return parked;
                }
            }

            var made = Template.Instantiate(position, rotation);
            MemberIDs.Add(made.InstanceId);
            return made;
        }
    }
}
