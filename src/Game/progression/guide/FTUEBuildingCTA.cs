using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Raid;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// The marker of the tutorial's scripted raid: it stands over the nearest live enemy building in view of the
/// helicopter, so a new player knows where to shoot. The search runs five times a second on a worker; what it finds
/// is applied here, on the main thread. The marker hides itself once the raid is over.
/// </summary>
public sealed class FTUEBuildingCTA : Component
{
    /// <summary>Real seconds between two searches.</summary>
    public const double SearchInterval = 0.2;

    /// <summary>Squared ground distance under which a building is the helicopter's own spot, not a place to go.</summary>
    public const float MinDistanceSquared = 10f;

    /// <summary>Squared ground distance (40 world units) beyond which a building is too far to point at.</summary>
    public const float MaxDistanceSquared = 1600f;

    private readonly MarkerSearch search = new();
    private RunServicesLink services;

    /// <summary>The visible marker.</summary>
    public GameObject? container;

    /// <summary>Follows <see cref="buildingPosition"/> on the screen through the camera in use.</summary>
    public WorldAnchor? anchor;

    public Vector3 buildingPosition;

    public CancellationTokenSource? cancellationToken;

    /// <summary>
    /// The live, visible entry nearest <paramref name="pos"/> on the ground plane (height does not count), more
    /// than <see cref="MinDistanceSquared"/> and at most <see cref="MaxDistanceSquared"/> away; of two as near,
    /// the later. Reads only the entries' position, destroyed and in-view flags, so it may run on any thread.
    /// </summary>
    public static (bool Found, Vector3 Position) GetClosestBuilding(Vector3 pos, BaseObjectState[] baseObjects)
    {
        var best = MaxDistanceSquared;
        (bool Found, Vector3 Position) result = (false, Vector3.Zero);
        foreach (var entry in baseObjects)
        {
            if (entry.destroyed || !entry.inFrustum)
            {
                continue;
            }

            var offset = entry.position - pos;
            offset.Y = 0f;
            var d = offset.LengthSquared();
            if (d > MinDistanceSquared && d <= best)
            {
                best = d;
                result = (true, entry.position);
            }
        }

        return result;
    }

    public override void OnActivate()
    {
        Cancel();
        cancellationToken = new CancellationTokenSource();
        AsyncUpdate(cancellationToken.Token);
    }

    public override void OnDeactivate() => Cancel();

    public override void Tick() => search.Pump();

    /// <summary>
    /// Until cancelled: while the helicopter is not yet flying the marker stays hidden and looks again next frame;
    /// then every cycle one search on the worker and its answer applied here. It hides itself when the raid ends.
    /// </summary>
    private async void AsyncUpdate(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            var game = services.Get().Get<GameManager>();
            if (game is not { Attacking: true })
            {
                GameObject.SetActive(false);
                return;
            }

            if (game.CurrentPlayer is not { Initialized: true } player)
            {
                container?.SetActive(false);
                await search.NextFrame();
                continue;
            }

            var buildings = services.Get().Get<PlayerBase>()?.baseObjectState ?? [];
            await search.Closest(player.Transform.Position, buildings);
            var (found, position) = search.Answer;
            container?.SetActive(found);
            buildingPosition = position;
            anchor?.WorldPosition = position;
            await search.RealSeconds(SearchInterval);
        }
    }

    private void Cancel()
    {
        search.Drop();
        if (cancellationToken is not { } source)
        {
            return;
        }

        source.Cancel();
        source.Dispose();
        cancellationToken = null;
    }
}
