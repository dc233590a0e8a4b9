using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>The helicopter chosen for a raid: the fuel the raid takes, the repair countdown, its stat sheet and its equipment.</summary>
public class UIHelicopterInspector : Component
{
    public UIHeliInfoPanel? infoPanel;
    public UIHeliBoostPanel? boostPanel;
    public Label? fuelAvailable;
    public Label? attackFuelNeeded;
    public Label? repairTimer;

    public PlayerDataBase.HelicopterData? HelicopterData { get; private set; }

    public void Initialize(PlayerDataBase.HelicopterData helicopterData)
    {
        HelicopterData = helicopterData;
        infoPanel?.Setup(helicopterData, false);
        boostPanel?.Setup(helicopterData);
    }

    public void Reload()
    {
        if (HelicopterData is not null)
        {
            Initialize(HelicopterData);
        }
    }
}
