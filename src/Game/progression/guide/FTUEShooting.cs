using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Guide;

/// <summary>
/// The tutorial's hint on how the helicopter's weapon is fired, one template per weapon kind. It shows 2 s into the
/// flight and goes at the first shot, at the next pause of the raid, or 7 s after it came, whichever is first.
/// </summary>
public sealed class FTUEShooting : Component
{
    public const float ShowDelay = 2f;
    public const float Lifetime = 7f;

    private readonly Action disable;
    private RunServicesLink services;
    private WeaponBase? watchedWeapon;
    private GameManager? watchedGame;

    /// <summary>The weapon whose hint this is (one of the three primary weapons).</summary>
    public HeliAbility weaponType;

    /// <summary>The hint itself.</summary>
    public GameObject? container;

    public FTUEShooting() => disable = Disable;

    public override void OnActivate()
    {
        container?.SetActive(false);
        Schedule(nameof(Disable), Lifetime, disable);
        Schedule(nameof(ShowAnimation), ShowDelay, ShowAnimation);
        watchedGame = services.Get().Get<GameManager>();
        watchedGame?.OnPause += disable;
    }

    public void ShowAnimation()
    {
        container?.SetActive(true);
        watchedWeapon = watchedGame?.CurrentPlayer?.PrimaryWeapon;
        watchedWeapon?.OnShoot += disable;
    }

    public void Disable()
    {
        CancelAllSchedules();
        container?.SetActive(false);
        watchedWeapon?.OnShoot -= disable;
        watchedWeapon = null;
        if (watchedGame is not null)
        {
            // The raid's own empty listener stays in the list, so it never ends empty.
            watchedGame.OnPause = (Action)Delegate.Remove(watchedGame.OnPause, disable)!;
            watchedGame = null;
        }
        if (GameObject.ActiveSelf)
        {
            GameObject.Despawn();
        }
    }
}
