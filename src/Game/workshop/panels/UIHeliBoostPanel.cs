using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Panels;

/// <summary>
/// What a helicopter carries into its next raid: the attack and health boosts and one consumable ability, with a
/// picker of abilities. Locked below the player level that opens equipment.
/// </summary>
public class UIHeliBoostPanel : Component
{
    public UIHeliBoost[] items = [];
    public Transform? pickerParent;
    public GameObject? pickerGO;
    public GameObject? lockedGO;
    public GameObject? unlockedGO;
    public PlayerDataBase.HelicopterData? helicopter;

    public void Setup(PlayerDataBase.HelicopterData helicopterData) => helicopter = helicopterData;

    public void Reload()
    {
    }

    public void TogglePicker(bool reloading)
    {
    }

    public void OnClickPickerItem(HeliAbility type)
    {
    }

    public void OnClickClosePicker() => pickerGO?.SetActive(false);
}
