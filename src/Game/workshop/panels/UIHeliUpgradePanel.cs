using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>The level-up sheet: what the next level adds, what it needs and costs, and the upgrade button.</summary>
public class UIHeliUpgradePanel : UIHeliInfoPanel
{
    public const string extraStatFormat = "<color=#56D1E0> +{0}</color>";

    public GameObject? xpNotEnough;
    public Label? xpRequired;
    public GameObject? flNotEnough;
    public Label? fuelRequired;
    public Image? healthUpgradedFill;
    public Image? damageUpgradedFill;
    public GameObject? maxLevelReachedBoxGO;
    public Button? upgradeBtn;
    public GameObject? requirementsCurrencyObject;
    public Label? requirementsBuildingsText;
    public GameObject? lockedUpgradeButton;

    /// <summary>The helicopter shown.</summary>
    public PlayerDataBase.HelicopterData? HelicopterData { get; private set; }

    public override void Setup(PlayerDataBase.HelicopterData helicopterData, bool fromResearch)
    {
        HelicopterData = helicopterData;
        base.Setup(helicopterData, fromResearch);
    }

    public void OnClickUpgrade()
    {
    }
}
