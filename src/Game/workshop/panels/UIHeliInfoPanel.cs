using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>
/// The stat sheet of one helicopter: damage, health, repair time, level, power, class, abilities and its icon or
/// live model. Every field is optional, so each template fills only the parts it has.
/// </summary>
public class UIHeliInfoPanel : Component
{
    public Image? heliImage;
    public RawImage? heliRender;
    public Label? heliName;
    public Label? heliClass;
    public Image? heliClassIcon;
    public Label? heliLevel;
    public GameObject? heliExpert;
    public Transform? abilityParent;
    public Image? xpFill;
    public Label? damageText;
    public Image? damageFill;
    public Label? healthText;
    public Image? healthFill;
    public Label? healTimeText;
    public Label? powerLevel;

    private RunServicesLink services;

    protected RunServices Services => services.Get();

    /// <summary>Fills the sheet and shows the panel; <paramref name="fromResearch"/> shows a kind from the catalogue, every ability unlocked.</summary>
    public virtual void Setup(PlayerDataBase.HelicopterData helicopterData, bool fromResearch)
    {
        ArgumentNullException.ThrowIfNull(helicopterData);
        GameObject.SetActive(true);
    }
}
