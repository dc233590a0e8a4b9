using System.Numerics;
using Korvane.Core;
using Korvane.GameData;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The raid's way to its screens: the versus countdown and the helicopter choice on the attack screen, the flight's
/// display and the outcome, each shown as the main screen. It lives on the interface's root and registers with the
/// run's services, where the raid finds it; it also gives the exit-battle question its answer.
/// </summary>
public sealed class RaidScreens : Component, IRaidScreens
{
    private RunServicesLink services;

    public override void OnCreate()
    {
        var run = services.Get();
        run.Register(this);
        run.EndBattle = static () => Managers.Game?.OnGameEnded(true);
    }

    public void ShowVersus() => UIScreenAttack.Open(services.Get(), UIScreenAttack.Category.VSScreen, showTactical: false);

    public void ShowHelicopterChoice(bool showTactical) => UIScreenAttack.Open(services.Get(), UIScreenAttack.Category.HelicopterSelection, showTactical);

    public void ShowHud() => services.Get().Screens?.ShowScreen(ScreenType.UIInGame);

    public void SetDamage(float percent, bool animate) => Hud?.SetDamage(percent, animate);

    public void UpdateHealth(float percent) => Hud?.UpdateHealth(percent);

    public void ToggleAutoShoot() => Hud?.ToggleAutoShoot();

    public void SetAbilitiesActive(TitleData.Abilities.Active[] abilities) => Hud?.SetAbilitiesActive(abilities);

    public void SetAbilitiesPassive(TitleData.Abilities.Passive[] abilities) => Hud?.SetAbilitiesPassive(abilities);

    public void UpdateRage(float rage, float maxRage) => Hud?.UpdateRage(rage, maxRage);

    public void ShowDamageText(Vector3 position, string text) => Hud?.damageNumbers?.ShowDamageText(position, text, Color.White);

    public void ShowOutcome(MatchResult? result)
    {
        // A report answered with no result took nothing: the outcome still tells it and leads home.
        services.Get().Screens?.ShowScreen<UIScreenAttackOutcome>(ScreenType.AttackOutcome, hideAllScreens: true)?.LevelComplete(result ?? new MatchResult());
    }

    private UIScreenInGame? Hud => services.Get().Screens?.GetScreen<UIScreenInGame>(ScreenType.UIInGame);
}
