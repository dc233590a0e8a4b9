using System.Collections;
using System.Globalization;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// A bar of the selected-object panel: a mine's filling store with its hourly rate, or one currency of the vault
/// with what it holds and protects.
/// </summary>
public sealed class UIBaseObjectCurrency : Component
{
    /// <summary>A mine's bar is read again this often, in game seconds.</summary>
    public const float MineRefreshSeconds = 2f;

    public const string VaultId = "vault";
    public const string Full = "FULL";

    public Image? filler;
    public Label? descriptionText;
    public Label? percentText;

    /// <summary>The cash and fuel icons; the bar shows the one of its currency.</summary>
    public GameObject? cashIcon;
    public GameObject? fuelIcon;

    /// <summary>The mine shown; none for a vault bar.</summary>
    public PlayerDataBase.BuildingData? building;

    private Routine? refresh;
    private RunServicesLink services;

    /// <summary>"FULL" from the capacity on, else the share as a whole percentage.</summary>
    public static string PercentText(float share) =>
        share >= 1f ? Full : (share * 100f).ToString("N0", CultureInfo.InvariantCulture) + "%";

    /// <summary>The mine's bar: how full it is, read again every <see cref="MineRefreshSeconds"/>, and its rate with the VIP bonus.</summary>
    public void Setup(PlayerDataBase.BuildingData mine)
    {
        StopRefresh();
        building = mine;
        ShowIcon(mine.id == FarmingUtilityObject.CashMineId);
        var rate = Catalog.GetBuildingData(mine.id).GetUpgrade<Catalog.MineData.MineUpgrade>(mine.level).production_rate;
        var bonus = (int)MathF.Ceiling((services.Get().OwnRecord.GetVipBenefits().farming - 1f) * rate);
        descriptionText?.Text = string.Format(CultureInfo.InvariantCulture, "{0} <color=#00FF00>+({1})</color> / hour", rate, bonus);
        Toggle(true);
        refresh = StartRoutine(RefreshMine());
    }

    /// <summary>The vault's bar of one currency ("SC" or "FL"): what is stored against the capacity, and what a raid cannot take.</summary>
    public void Setup(string currencyType)
    {
        StopRefresh();
        building = null;
        var record = services.Get().OwnRecord;
        var vault = record.buildings.Find(static b => b.id == VaultId);
        var row = Catalog.GetBuildingData(VaultId).GetUpgrade<Catalog.VaultData.VaultUpgrade>(vault?.level ?? 0);
        var cash = currencyType == RewardType.SC;
        var amount = cash ? record.SC : record.FL;
        var max = cash ? record.MaxSC : record.MaxFL;
        var kept = cash ? row.sc_protected : row.fl_protected;
        ShowIcon(cash);
        Show(max > 0 ? amount / (float)max : 1f);
        descriptionText?.Text = string.Format(CultureInfo.InvariantCulture, "Stored: {0:N0}\nProtected: {1:N0}", amount, kept);
        Toggle(true);
    }

    public void UpdateMineProgress()
    {
        if (building is not null)
        {
            Show(building.ProductionProgress());
        }
    }

    public void Toggle(bool active)
    {
        if (GameObject.ActiveSelf != active)
        {
            GameObject.SetActive(active);
        }
    }

    public override void OnDeactivate() => StopRefresh();

    private void Show(float share)
    {
        filler?.FillAmount = Math.Clamp(share, 0f, 1f);
        percentText?.Text = PercentText(share);
    }

    private void ShowIcon(bool cash)
    {
        cashIcon?.Toggle(cash);
        fuelIcon?.Toggle(!cash);
    }

    private IEnumerator RefreshMine()
    {
        var wait = new WaitForSeconds(MineRefreshSeconds);
        while (true)
        {
            UpdateMineProgress();
            yield return wait;
        }
    }

    private void StopRefresh()
    {
        StopRoutine(refresh);
        refresh = null;
    }
}
