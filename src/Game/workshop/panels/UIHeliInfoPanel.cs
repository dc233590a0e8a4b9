using System.Globalization;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Preview;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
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

    /// <summary>Marks a helicopter at its kind's last level.</summary>
    public GameObject? heliExpert;

    public Transform? abilityParent;
    public Image? xpFill;

    /// <summary>Damage per second.</summary>
    public Label? damageText;

    /// <summary>Damage against the kind's last level.</summary>
    public Image? damageFill;

    public Label? healthText;

    /// <summary>Health against the kind's last level.</summary>
    public Image? healthFill;

    /// <summary>The repair time after a raid.</summary>
    public Label? healTimeText;

    public Label? powerLevel;

    private RunServicesLink services;

    protected RunServices Services => services.Get();

    /// <summary>The colour of the class name and of the next level, as the popups' headers have it.</summary>
    protected static string HeaderHex => Utils.Color32ToHex(Managers.Asset.colors.popupHeader.ToColor32());

    /// <summary>
    /// Fills the sheet and shows the panel. <paramref name="fromResearch"/> shows a kind from the catalogue: every
    /// ability unlocked and no consumable ability carried.
    /// </summary>
    public virtual void Setup(PlayerDataBase.HelicopterData helicopterData, bool fromResearch)
    {
        ArgumentNullException.ThrowIfNull(helicopterData);
        var kind = Catalog.GetHelicopterData(helicopterData.id);
        var row = kind.GetUpgrade(helicopterData.level);
        var last = kind.GetUpgrade(kind.MaxUpgrade - 1);
        damageText?.Text = (kind.FireRate * row.attack).ToString("N0", CultureInfo.InvariantCulture);
        damageFill?.FillAmount = Share(row.attack, last.attack);
        healthText?.Text = row.hp.ToString("N0", CultureInfo.InvariantCulture);
        healthFill?.FillAmount = Share(row.hp, last.hp);
        healTimeText?.Text = Utils.FormatTime(row.cooldown * Milliseconds.PerSecond, true);
        xpFill?.FillAmount = helicopterData.LevelProgress;
        heliLevel?.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", helicopterData.level + 1);
        heliExpert?.Toggle(helicopterData.level + 1 >= kind.MaxUpgrade);
        powerLevel?.Text = row.power_level.ToString("N0", CultureInfo.InvariantCulture);
        ShowLooks(kind);
        ShowAbilities(helicopterData, kind, fromResearch);
        GameObject.SetActive(true);
    }

    /// <summary>The preview camera serves one picture at a time; a sheet that showed the model lets it go.</summary>
    public override void OnDeactivate()
    {
        if (heliRender is not null)
        {
            RenderTextureCamera.instance?.Disable();
        }
    }

    /// <summary>A stat against the kind's last level, for the bars; a kind whose last level has none fills them.</summary>
    protected static float Share(int value, int top) => top <= 0 ? 1f : value / (float)top;

    private void ShowLooks(Catalog.HelicopterData kind)
    {
        if (heliImage is not null)
        {
            Managers.Asset.GetHelicopter(kind.id).PutSprite(heliImage);
        }

        // Every level of a kind flies the same model, so the preview shows the first.
        if (heliRender is not null)
        {
            RenderTextureCamera.instance?.Setup(kind.id, 0, heliRender);
        }

        heliName?.Text = kind.name;
        heliClass?.Text = "Class: <color=#" + HeaderHex + ">" + Const.helicopterAttackName[kind.type].title + "</color>";
        if (heliClassIcon is not null)
        {
            var icons = Managers.Asset.sprites.heliClasses;
            heliClassIcon.Sprite = icons.ElementAtOrDefault((int)kind.type);

            // Without its sprite the image would be a white square.
            heliClassIcon.Enabled = heliClassIcon.Sprite is not null;
        }
    }

    /// <summary>The kind's abilities in catalogue order, locked until the helicopter's level; then the consumable one it carries, while charges remain.</summary>
    private void ShowAbilities(PlayerDataBase.HelicopterData helicopterData, Catalog.HelicopterData kind, bool fromResearch)
    {
        var template = Services.Pools?.AbilityItem;
        if (abilityParent is null || template is null)
        {
            return;
        }

        abilityParent.DespawnAll();
        foreach (var ability in kind.abilities)
        {
            SimplePool.Spawn<UIAbilityItem>(template, abilityParent)?.Set(ability, fromResearch || helicopterData.HasAbility(ability.type));
        }

        var carried = helicopterData.equippedItems.Ability;
        if (!fromResearch && carried != HeliAbility.None && Services.Record?.consumables.HasAbility(carried) == true)
        {
            SimplePool.Spawn<UIAbilityItem>(template, abilityParent)?.Set(carried);
        }
    }
}
