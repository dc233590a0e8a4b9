using System.Numerics;

namespace Skyraid.Platform.Physics;

/// <summary>
/// Two colliders in contact: where, the normal from <see cref="Second"/> towards <see cref="First"/>, and the last
/// step they were seen touching.
/// </summary>
internal struct Touch
{
    public Collider First;
    public Collider Second;
    public Vector3 Point;
    public Vector3 Normal;
    public long Step;
}
