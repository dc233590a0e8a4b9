using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Korvane.Raid;

namespace Korvane.Progression;

public sealed partial class FTUEManager
{
    /// <summary>Seconds of game time into the first raid before it pauses to teach attacking.</summary>
    public const float LearnAttackDelay = 2.5f;

    private const string LearnAttackTimer = "learnAttack";

    /// <summary>
    /// The flight started with <paramref name="weapon"/>: a raid step that teaches attacking pauses it shortly
    /// after; any other tutorial raid shows the weapon's own shooting hint.
    /// </summary>
    public void ShowShootingMechanic(HeliAbility weapon)
    {
        if (CurrentStep is not { } step)
        {
            return;
        }

        if (step.isShootingMechanic)
        {
            Schedule(LearnAttackTimer, LearnAttackDelay, ShowLearnAttackBlocker);
            return;
        }

        foreach (var (kind, hint) in shootingMechanicPrefab)
        {
            if (kind == weapon)
            {
                SimplePool.Spawn(hint, Transform);
            }
        }
    }

    /// <summary>How the weapon is fired, then what it does, as the ability's record tells it.</summary>
    public static string HowToAttack(HeliAbility weapon)
    {
        var ability = Managers.Asset.GetAbility(weapon);
        var does = ability.tooltip.Length > 0 ? ability.tooltip : ability.description;
        foreach (var (kind, hint) in FTUEShootingTemplate.Hints)
        {
            if (kind == weapon)
            {
                return string.Concat(hint[..1], hint[1..].ToLowerInvariant(), ".\n", ability.displayName, ": ", does);
            }
        }

        return does;
    }

    /// <summary>A scripted raid that must be won shows the marker at the nearest building.</summary>
    public void TryShowBuildingCTA()
    {
        if (CurrentStep is { isForceWin: true })
        {
            buildingCTA?.GameObject.SetActive(true);
        }
    }

    /// <summary>The raid pauses under the panel that offers to show how to attack.</summary>
    public void ShowLearnAttackBlocker()
    {
        learnAttackBlocker?.SetActive(true);
        Services.Get<GameManager>()?.Pause();
    }

    /// <summary>
    /// The learn-attack button: the weapon's own words on attacking, in a message over the paused raid, which goes
    /// on when the message is closed.
    /// </summary>
    public void OnClickLearnAttack()
    {
        learnAttackBlocker?.SetActive(false);
        var game = Services.Get<GameManager>();
        if (Services.Popups is not { } popups || game?.CurrentHelicopter is not { } helicopter)
        {
            game?.UnPause();
            return;
        }

        var message = popups.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup("How to attack", HowToAttack(helicopter.Weapon));
        message.SetCloseAction(game.UnPause);
    }
}
