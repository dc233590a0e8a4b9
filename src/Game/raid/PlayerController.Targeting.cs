using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.GameData;
using Korvane.Raid.Decor;
using Korvane.Raid.Screens;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

public sealed partial class PlayerController
{
    /// <summary>Real seconds between two passes of the target scan.</summary>
    public const double ScanInterval = 0.2;

    /// <summary>Game seconds between two looks for live buildings left ahead on the path.</summary>
    public const double PathCheckInterval = 1;

    /// <summary>Game seconds a new target is held before auto-fire shoots at it.</summary>
    public const double AimDelay = 0.1;

    /// <summary>Held building indices are below this; a higher index is looked for again on every pass.</summary>
    private const int HeldTargetLimit = 100;

    private readonly TargetScanner scanner = new();

    private CancellationTokenSource? offThreadUpdateCancelToken;

    /// <summary>The target scan of the flight: any running one stops and a new one begins.</summary>
    public void StartOffTheadUpdate()
    {
        StopOffThreadUpdate();
        offThreadUpdateCancelToken = new CancellationTokenSource();
        OffThreadUpdate(offThreadUpdateCancelToken.Token);
    }

    /// <summary>Stops the target scan, if one runs; auto-fire stops with it.</summary>
    public void StopOffThreadUpdate()
    {
        AutoShoot = false;
        if (offThreadUpdateCancelToken is not { } source)
        {
            return;
        }

        source.Cancel();
        source.Dispose();
        offThreadUpdateCancelToken = null;
        scanner.Drop();
    }

    /// <summary>
    /// Five passes a second while the flight runs: the speed from whether an enemy is near, the halt of a sure-win
    /// flight, the end of the flight once nothing live is left ahead, and the auto-aim's target. The scans run on a
    /// worker; every field is written here, on the main thread. A fault ends the loop and is logged by the frame
    /// loop; the flight goes on with the last values.
    /// </summary>
    public async void OffThreadUpdate(CancellationToken token)
    {
        var buildings = services.Get().Get<PlayerBase>()?.baseObjectState ?? [];
        var destructibles = DestructibleObjectManager.Instance?.states ?? [];
        var currentTargetIndex = -1;
        var nextAimTime = 0.0;
        var noEnemiesInPathCheckTime = GameTime.Time + PathCheckInterval;
        while (!token.IsCancellationRequested)
        {
            if (!Initialized)
            {
                await scanner.NextFrame();
                continue;
            }

            var pos = Transform.Position;
            await scanner.HasEnemyInFront(pos, buildings, enemyThreshold);
            EnemyInFront = scanner.Answer;
            speedMultiplier = EnemyInFront ? 1f : notEnemiesSpeedMultiplier;
            if (sureWin)
            {
                await scanner.SurpassingEnemy(pos, buildings);
                if (scanner.Answer)
                {
                    speedMultiplier = 0f;
                }
            }
            else if (GameTime.Time > noEnemiesInPathCheckTime)
            {
                await scanner.NoMoreEnemiesInPath(PathProgress, buildings);
                if (scanner.Answer)
                {
                    OnGameEnded();
                    return;
                }

                noEnemiesInPathCheckTime = GameTime.Time + PathCheckInterval;
            }

            if (!UIScreenInGame.autoShoot)
            {
                AutoShoot = false;
            }
            else if (Abilities.IsRunning(HeliAbility.Cloak))
            {
                AutoShoot = false;
            }
            else
            {
                var target = HeldTarget(currentTargetIndex, buildings);
                if (!target.Found)
                {
                    await scanner.GetAutoAimTarget(pos, buildings, destructibles, enemyThreshold);
                    target = scanner.Aim;
                }

                if (target.Found)
                {
                    fakeMousePosition = ScreenPoint(target);
                    if (target.Index != currentTargetIndex)
                    {
                        currentTargetIndex = target.Index;
                        nextAimTime = GameTime.Time + AimDelay;
                    }

                    AutoShoot = nextAimTime < GameTime.Time;
                }
                else
                {
                    AutoShoot = false;
                }
            }

            await scanner.RealSeconds(ScanInterval);
        }
    }

    /// <summary>The held building while it stands in view; decor and higher indices are sought again on every pass.</summary>
    private static AimTarget HeldTarget(int index, BaseObjectState[] buildings) =>
        index >= 0 && index < HeldTargetLimit && index < buildings.Length && HelicopterTargeting.LiveAndSeen(buildings[index])
            ? new AimTarget(true, buildings[index].position, index)
            : default;

    private static Vector2 ScreenPoint(AimTarget target)
    {
        if (CameraManager.Current is not { } camera)
        {
            return fakeMousePosition;
        }

        var screen = camera.WorldToScreenPoint(target.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
