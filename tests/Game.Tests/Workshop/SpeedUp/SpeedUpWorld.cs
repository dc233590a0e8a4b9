using Korvane.Backend;
using Korvane.Base;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.SpeedUp;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Workshop.SpeedUp;

/// <summary>
/// The base scene with the game's interface over it and the facade working on its record, priced as the shipped
/// data prices time (one gold bar per two minutes) and with time boosts of 5, 15 and 60 minutes. A timer is
/// started on the record before the base opens; the speed-up popup is opened by a tap, as the player opens it.
/// </summary>
internal sealed class SpeedUpWorld : IDisposable
{
    public const long Now = BaseSceneFixture.Now;
    public const long Minute = 60_000;

    public static readonly TitleData.CurrencyConversion Rates = new() { HC = 1f, TIME = 120f };

    public static readonly int[] BoostMinutes = [5, 15, 60];

    private readonly BaseSceneOnFacade world;

    public SpeedUpWorld(PlayerDataClient record)
    {
        Record = record;
        world = new BaseSceneOnFacade(record, BaseGameData.Tables with
        {
            currencyConversion = Rates,
            consumables = new TitleData.Consumables { boosts = BoostMinutes },
        });
    }

    public PlayerDataClient Record { get; }

    public BaseSceneFixture Scene => world.Scene;

    /// <summary>The facade actions applied, as "name(arguments)".</summary>
    public List<string> Actions => world.Actions;

    public UIPopupSpeedUp SpeedUp => Scene.Popups!.GetPopup<UIPopupSpeedUp>(PopupType.Speedup)!;

    public UIPopupFinishWithSpeedUps FinishWithSpeedUps => Scene.Popups!.GetPopup<UIPopupFinishWithSpeedUps>(PopupType.FinishWithSpeedUps)!;

    /// <summary>A player with the headquarters and vault, <paramref name="hc"/> gold bars and <paramref name="boosts"/> time boosts per id.</summary>
    public static PlayerDataClient Player(int hc = 1000, params int[] boosts)
    {
        var record = BaseRecords.Player();
        record.HC = hc;
        record.consumables.timeBoost = [.. boosts];
        return record;
    }

    public static PlayerDataBase.BuildingData Vault(PlayerDataClient record) => BaseRecords.Building(record, "vault");

    /// <summary>Starts the vault's upgrade, ending <paramref name="left"/> ms from now.</summary>
    public static PlayerDataClient Upgrading(PlayerDataClient record, long left)
    {
        Vault(record).upgradeTime = Now + left;
        return record;
    }

    /// <summary>Starts the next fog region's clearing, ending <paramref name="left"/> ms from now.</summary>
    public static PlayerDataClient ClearingFog(PlayerDataClient record, long left)
    {
        for (var i = 0; i < 5; i++)
        {
            record.baseData.slots[i].cleaned = true;
        }

        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.FOG;
        record.baseData.cleaningTime = Now + left;
        return record;
    }

    /// <summary>Starts the clearing of debris slot 2, ending <paramref name="left"/> ms from now.</summary>
    public static PlayerDataClient ClearingDebris(PlayerDataClient record, long left)
    {
        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT;
        record.baseData.cleaningId = 2;
        record.baseData.cleaningTime = Now + left;
        return record;
    }

    /// <summary>Puts up the assembly plant, upgrading, with a helicopter being assembled until <paramref name="left"/> ms from now.</summary>
    public static PlayerDataClient Assembling(PlayerDataClient record, long left)
    {
        var plant = BaseRecords.MainBuilding("factory", 0);
        plant.upgradeTime = Now + (2 * left);
        record.buildings.Add(plant);
        record.blueprintsData.building = "heli001";
        record.blueprintsData.buildingTime = Now + left;
        return record;
    }

    public PlayerBaseObject Debris => Scene.Slot(2).BaseObject!;

    /// <summary>Taps the object, as the player does, and lets the popup's clock read the timer.</summary>
    public UIPopupSpeedUp Tap(PlayerBaseObject target)
    {
        TapRoutingTests.TapOn(target);
        Scene.Host.RunFrames(2);
        return SpeedUp;
    }

    /// <summary>Taps the next fog region.</summary>
    public UIPopupSpeedUp TapFog()
    {
        Scene.Base.islands[1].FogOfWar!.MouseUp();
        Scene.Host.RunFrames(2);
        return SpeedUp;
    }

    /// <summary>
    /// Opens the popup on <paramref name="target"/> as the tap router does (also on a timer already due) with the
    /// clock set to <see cref="Now"/>, and runs no frame, so the popup and an action issued next see the same time.
    /// </summary>
    public UIPopupSpeedUp OpenAtNow(PlayerBaseObject target)
    {
        PlayfabTime.Timestamp = Now;
        Scene.Popups!.ShowPopup<UIPopupSpeedUp>(PopupType.Speedup).Show(target);
        return SpeedUp;
    }

    /// <summary>As <see cref="OpenAtNow(PlayerBaseObject)"/>, on the next fog region.</summary>
    public UIPopupSpeedUp OpenFogAtNow()
    {
        PlayfabTime.Timestamp = Now;
        Scene.Popups!.ShowPopup<UIPopupSpeedUp>(PopupType.Speedup).Show(Scene.Base.islands[1]);
        return SpeedUp;
    }

    /// <summary>The time boost buttons the popup's row shows, as "id:count".</summary>
    public static string[] Listed(Skyraid.Platform.Scene.Transform? grid) =>
        [.. grid!.GameObject.GetComponentsInChildren<UITimeBoost>(includeInactive: false).Select(static b => b.Id + ":" + b.countText!.Text)];

    public void Dispose() => world.Dispose();
}
