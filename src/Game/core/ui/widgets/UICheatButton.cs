using Korvane.Backend;
using Korvane.Core.UI.Screens;
using Korvane.Progression;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// A developer's button: it hides itself when created, so a player never sees it, unless the developer tools were
/// switched on for the run (<see cref="CheatsOn"/>, the desktop's "--cheats"). Every kind but the profile reset does
/// nothing while the tutorial runs, so a tool can never step past it.
/// </summary>
public sealed class UICheatButton : UIButton
{
    public enum CheatButtonType
    {
        none = 0,
        addHelicopter = 1,
        addCurrency = 2,
        upgradeHelicopter = 3,
        removeProfile = 4,
        accelerateOffers = 5,
    }

    public CheatButtonType type;

    /// <summary>The helicopter of the enclosing panel: a kind for addHelicopter, an instance for upgradeHelicopter.</summary>
    public Func<string?> helicopter = static () => null;

    /// <summary>Off unless a developer switched the tools on before the interface was built.</summary>
    public static bool CheatsOn { get; set; }

    public override void OnCreate()
    {
        base.OnCreate();
        GameObject.SetActive(CheatsOn);
    }

    public override void OnClick()
    {
        if (type == CheatButtonType.removeProfile)
        {
            PlayerProfileV2.RemoveProfile();
            return;
        }

        if (FTUEManager.Active)
        {
            return;
        }

        UISounds.Click();
        _ = type switch
        {
            CheatButtonType.addCurrency => PlayerProfileV2.AddCurrency(),
            CheatButtonType.accelerateOffers => PlayerProfileV2.AccelerateOffersCheat(),
            CheatButtonType.addHelicopter when helicopter() is { } kind => PlayerProfileV2.AddHelicopterCheat(kind),
            CheatButtonType.upgradeHelicopter when helicopter() is { } instance => PlayerProfileV2.UpgradeHelicopterCheat(instance),
            _ => Task.CompletedTask,
        };
    }
}
