using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// One stat row of the building inspector: a value of the building's level and, when a next level is given, what
/// that level adds. A row shows only for a building whose level rows have its stat (defences, mines, the vault).
/// </summary>
public sealed class UIBuildingStats : Component
{
    /// <summary>The next level's gain appended to the value; a gain of 0 or less is shown too.</summary>
    public const string stringFormat = " <color=#56D1E0>+ {0:N0}</color>";

    public eBaseObjectUpgradeType type;

    /// <summary>The icon of a row whose currency follows the mine shown (production and capacity); none on other rows.</summary>
    public UICurrencyIcon? icon;

    public Label? upgradeName;
    public Label? upgradeStats;

    private RunServicesLink services;

    /// <summary>The display name of each row kind, before upper-casing.</summary>
    public static string NameOf(eBaseObjectUpgradeType kind) => kind switch
    {
        eBaseObjectUpgradeType.Health => "Health",
        eBaseObjectUpgradeType.Damage => "Attack",
        eBaseObjectUpgradeType.Production => "Production Hourly Rate",
        eBaseObjectUpgradeType.FLCapacity => "Fuel Storage",
        eBaseObjectUpgradeType.SCCapacity => "Cash Storage",
        eBaseObjectUpgradeType.Capacity => "Capacity",
        eBaseObjectUpgradeType.Special => "Special Attack",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such stat row"),
    };

    /// <summary>
    /// Shows the row for <paramref name="current"/> with the gain of <paramref name="next"/> (none: no gain), or
    /// hides it when the rows are of another kind. Answers whether it shows.
    /// </summary>
    public bool Show(Catalog.BuildingData.BuildingUpgrade? current, Catalog.BuildingData.BuildingUpgrade? next, string id)
    {
        GameObject.Toggle(true);
        var value = Value(current);
        if (value is null)
        {
            GameObject.Toggle(false);
            return false;
        }

        var gain = next is not null ? Value(next) : null;
        upgradeName?.Text = NameOf(type).ToUpperInvariant();
        var text = value.Value.ToString("N0", CultureInfo.InvariantCulture);
        if (gain is not null)
        {
            text += string.Format(CultureInfo.InvariantCulture, stringFormat, gain.Value - value.Value);
        }

        upgradeStats?.Text = text;
        icon?.Show(id == "fl_mine" ? RewardType.FL : RewardType.SC);
        return true;
    }

    /// <summary>The row's stat in a level row, or none when the level row has no such stat.</summary>
    private long? Value(Catalog.BuildingData.BuildingUpgrade? row) => (type, row) switch
    {
        (eBaseObjectUpgradeType.Health, Catalog.TurretData.TurretUpgrade turret) => turret.hp,
        (eBaseObjectUpgradeType.Damage, Catalog.TurretData.TurretUpgrade turret) => turret.dps,
        (eBaseObjectUpgradeType.Special, Catalog.TurretData.TurretUpgrade turret) => turret.s_attack,
        (eBaseObjectUpgradeType.Production, Catalog.MineData.MineUpgrade mine) => (long)MathF.Ceiling(Farming() * mine.production_rate),
        (eBaseObjectUpgradeType.Capacity, Catalog.MineData.MineUpgrade mine) => mine.capacity,
        (eBaseObjectUpgradeType.FLCapacity, Catalog.VaultData.VaultUpgrade vault) => vault.fl_capacity,
        (eBaseObjectUpgradeType.SCCapacity, Catalog.VaultData.VaultUpgrade vault) => vault.sc_capacity,
        _ => null,
    };

    // VIP speeds the mines up; without VIP (or before a record is loaded) the rate is the catalog's.
    private float Farming() => services.Get().Record?.GetVipBenefits().farming ?? 1f;
}
