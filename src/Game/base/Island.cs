using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// One island of the base's chain: its building slots, its fog cover, and its number, compared with the fog
/// regions the player has opened. Island k holds the slots 5k to 5k + 4; the first island also holds the slots
/// kept for the main buildings.
/// </summary>
public sealed class Island : Component
{
    /// <summary>Samples of the path searched for the point nearest to an island.</summary>
    public const float PathSearchAccuracy = 10000f;

    public bool isHeadquatersIsland;
    public FogOfWar? fogOfWar;
    public BasePosition[] basePositions = [];
    public int index;

    private Vector3? _center;
    private float? _pathPosition;
    private RunServicesLink services;

    public bool IsHeadquatersIsland => isHeadquatersIsland;

    public FogOfWar? FogOfWar => fogOfWar;

    public IReadOnlyList<BasePosition> BasePositions => basePositions;

    public int Index => index;

    /// <summary>The mean of the slots' world positions, worked out once: the islands never move.</summary>
    public Vector3 Center
    {
        get
        {
            if (_center is null)
            {
                var sum = Vector3.Zero;
                foreach (var slot in basePositions)
                {
                    sum += slot.Transform.Position;
                }

                _center = basePositions.Length == 0 ? Transform.Position : sum / basePositions.Length;
            }

            return _center.Value;
        }
    }

    /// <summary>Where along the raid's path the island lies (0 to 1), worked out once: neither the path nor the island moves.</summary>
    public float PathPosition
    {
        get
        {
            if (_pathPosition is null)
            {
                var path = services.Get().Base?.PlayerPath
                    ?? throw new InvalidOperationException("the base has no path to place the island on");
                path.FindNearestPoint(Center, out var t, PathSearchAccuracy);
                _pathPosition = t;
            }

            return _pathPosition.Value;
        }
    }

    public override void OnActivate()
    {
        foreach (var slot in basePositions)
        {
            slot.ThisIsland = this;
        }
    }
}
