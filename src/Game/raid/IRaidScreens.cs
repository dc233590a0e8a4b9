using System.Numerics;
using Korvane.GameData;

namespace Korvane.Raid;

/// <summary>
/// The raid's screens as the raid's flow drives them: the attack screen (versus countdown, helicopter choice), the
/// in-flight HUD and the outcome screen. Whoever builds them registers one of these with the run's services.
/// </summary>
public interface IRaidScreens
{
    /// <summary>The attack screen as the main screen, on its versus countdown, which ends in <see cref="GameManager.StartGame"/>.</summary>
    void ShowVersus();

    /// <summary>The attack screen as the main screen, on its helicopter choice, with the choice's clock after a first flight.</summary>
    void ShowHelicopterChoice(bool showTactical);

    /// <summary>The in-flight HUD.</summary>
    void ShowHud();

    /// <summary>The HUD's share of the enemy base destroyed, 0 to 1.</summary>
    void SetDamage(float damagePercent, bool animate);

    /// <summary>The HUD's health bar, 0 to 1.</summary>
    void UpdateHealth(float healthPercent);

    /// <summary>The HUD's buttons of the abilities the helicopter can start this flight.</summary>
    void SetAbilitiesActive(TitleData.Abilities.Active[] abilities);

    /// <summary>The HUD's icons of the abilities that act for the whole flight.</summary>
    void SetAbilitiesPassive(TitleData.Abilities.Passive[] abilities);

    /// <summary>The HUD's rage bar, and which ability buttons the rage pays for.</summary>
    void UpdateRage(float rage, float maxRage);

    /// <summary>The HUD's auto-fire switch flipped, stored and told, as its button does.</summary>
    void ToggleAutoShoot();

    /// <summary>A floating damage number over a building.</summary>
    void ShowDamageText(Vector3 position, string text);

    /// <summary>The outcome screen as the main screen, counting up <paramref name="result"/>.</summary>
    void ShowOutcome(MatchResult? result);
}
