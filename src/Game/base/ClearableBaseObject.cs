using System.Collections;
using System.Numerics;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Widgets;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// The debris on a slot not yet cleared. The next slot to clear shows the clear sign; a running clearing puts the
/// clearing effect in the debris' place with a countdown, and a finished one shows the tick until it is claimed.
/// </summary>
public sealed class ClearableBaseObject : PlayerBaseObject
{
    /// <summary>Countdown badges refresh this often, in real seconds.</summary>
    public const float TimerPeriod = 0.5f;

    private static readonly Quaternion EffectTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>The base part of the record shown, given at each set-up.</summary>
    public PlayerDataBase.BaseData baseData = new();

    private Routine? timer;

    public ClearableBaseObject() => baseObjectType = eBaseObjectType.Clearable;

    private int Index => basePosition?.Index ?? -1;

    /// <summary>The clearing of this slot has passed its end.</summary>
    public bool Ready => baseData.IsCleaningSlotReady(Index);

    /// <summary>A clearing of this slot runs or has finished.</summary>
    public bool Cleaning => baseData.IsCleaningSlot(Index);

    /// <summary>Time left on the clearing (ms); negative once it is due.</summary>
    public long RemainingTime => baseData.cleaningTime - PlayfabTime.Timestamp;

    /// <summary>Debris cannot be cleared before the tutorial reaches its clearing lesson.</summary>
    public bool Locked => Services.OwnRecord.ftueStep < FTUE_STEP.RealBreed;

    public void Setup(PlayerDataBase.BaseData data, bool attacking)
    {
        baseData = data;
        StopRoutine(timer);
        timer = null;
        infoCanvas?.Toggle(false);
        if (attacking || (Locked && !Cleaning))
        {
            ToggleConstruction(false, false);
            return;
        }

        if (Cleaning)
        {
            var ready = Ready;
            ToggleConstruction(true, ready);
            if (ready)
            {
                infoCanvas?.ShowUpgradeComplete();
            }
            else
            {
                infoCanvas?.ShowTimer();
                StartTimer();
            }

            return;
        }

        if (!baseData.CanClearFog() && baseData.GetNextToClear() == Index && baseData.cleaningType == PlayerDataBase.BaseData.CleaningType.NONE)
        {
            infoCanvas?.ShowExplore("CLEAR", false);
        }

        ToggleConstruction(false, false);
    }

    public void ToggleConstruction(bool show, bool ready)
    {
        if (show && constructionObject is null && Services.Pools?.ClearBaseObjectEffect is { } effect)
        {
            var spawned = SimplePool.Spawn(effect, Transform.Position, Transform.Rotation * EffectTurn);
            constructionObject = spawned.GetComponent<BaseObjectEffect>();
        }
        else if (!show && constructionObject is not null)
        {
            SimplePool.Despawn(constructionObject.GameObject);
            constructionObject = null;
        }

        ToggleRenderObjects(!show);
        if (constructionObject is not null && ready)
        {
            constructionObject.SetIdle();
        }
    }

    public void StartTimer() => timer = StartRoutine(TimerAnimation());

    /// <summary>The countdown on the badge; the bar runs down over the time that was left when the badge appeared.</summary>
    public IEnumerator TimerAnimation()
    {
        var start = RemainingTime;
        var wait = new WaitForRealSeconds(TimerPeriod);
        var countdown = default(CountdownText);
        while (true)
        {
            var remaining = RemainingTime;
            if (remaining < 0)
            {
                Setup(baseData, false);
                yield break;
            }

            countdown.Show(infoCanvas?.TimerText, remaining, true);

            if (infoCanvas?.ProgressFillImage is { } fill)
            {
                fill.FillAmount = start > 0 ? remaining / (float)start : 0f;
            }

            yield return wait;
        }
    }
}
