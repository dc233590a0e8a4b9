using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Raid.Decor;
using Skyraid.Platform.Rendering;
using Plane = Skyraid.Platform.Rendering.Plane;

namespace Korvane.Raid;

public sealed partial class GameManager
{
    /// <summary>
    /// The visibility loop: one job a frame while a flight is live, each started once the one before has answered.
    /// An answer that arrives after the loop stopped still counts, as the job had already run.
    /// </summary>
    public override void Tick()
    {
        if (jobPosted && !visibility.Busy)
        {
            BlueTowerInRange = visibility.Result;
            jobPosted = false;
        }

        if (!seeing || jobPosted)
        {
            return;
        }

        var camera = services.Get().Cameras?.GetCamera<GamePlayCamera>(GameCameraType.Game)?.Camera;
        if (!Attacking || !HasHelicopter || camera is null || Base is not { } playerBase)
        {
            seeing = false;
            return;
        }

        var decor = DestructibleObjectManager.Instance?.states ?? [];
        visibility.Post(camera, playerBase.baseObjectState, decor, CurrentPlayer!.PathProgress, CurrentPlayer.Transform.Position);
        jobPosted = true;
    }

    /// <summary>
    /// One frame's visibility, on the worker: a live building counts as seen when its island is within a tenth of
    /// the path of the helicopter and it stands inside the six planes; decor only needs the planes. The answer is
    /// whether the helicopter is within the range of a seen, live blue-blocker tower. Touches nothing but the arrays.
    /// </summary>
    public static bool UpdateFrustum(BaseObjectState[] baseObjects, BaseObjectState[] destructibles, Plane[] planes, float playerPathProgress, Vector3 playerPosition)
    {
        ArgumentNullException.ThrowIfNull(baseObjects);
        ArgumentNullException.ThrowIfNull(destructibles);
        ArgumentNullException.ThrowIfNull(planes);
        var inBlueRange = false;
        for (var i = 0; i < baseObjects.Length; i++)
        {
            ref var state = ref baseObjects[i];
            if (state.destroyed)
            {
                continue;
            }

            var visible = MathF.Abs(state.pathPosition - playerPathProgress) < 0.1f && Inside(planes, state.position);
            if (state.blueTowerRange > 0f && visible && !inBlueRange)
            {
                var dx = state.position.X - playerPosition.X;
                var dz = state.position.Z - playerPosition.Z;
                inBlueRange = (dx * dx) + (dz * dz) < state.blueTowerRange;
            }

            state.inFrustum = visible;
        }

        for (var i = 0; i < destructibles.Length; i++)
        {
            ref var state = ref destructibles[i];
            if (!state.destroyed)
            {
                state.inFrustum = Inside(planes, state.position);
            }
        }

        return inBlueRange;
    }

    private static bool Inside(Plane[] planes, Vector3 point)
    {
        foreach (var plane in planes)
        {
            if (plane.GetDistanceToPoint(point) <= 0f)
            {
                return false;
            }
        }

        return true;
    }
}
