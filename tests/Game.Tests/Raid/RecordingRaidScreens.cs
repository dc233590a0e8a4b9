using System.Numerics;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The raid's screens as a list of what the raid asked them to show, in order.</summary>
internal sealed class RecordingRaidScreens : Component, IRaidScreens
{
    public List<string> Shown { get; } = [];

    public List<float> Damage { get; } = [];

    public List<float> Health { get; } = [];

    public List<string> Points { get; } = [];

    public MatchResult? Outcome { get; private set; }

    /// <summary>The ability buttons and icons last offered.</summary>
    public HeliAbility[] Active { get; private set; } = [];

    public HeliAbility[] Passive { get; private set; } = [];

    /// <summary>The rage bar as last shown; kept as one value, as it is shown every frame.</summary>
    public (float Rage, float Max) Rage { get; private set; }

    public void ShowVersus() => Shown.Add("versus");

    public void ShowHelicopterChoice(bool showTactical) => Shown.Add("choice");

    public void ShowHud() => Shown.Add("hud");

    public void SetDamage(float damagePercent, bool animate) => Damage.Add(damagePercent);

    public void UpdateHealth(float healthPercent) => Health.Add(healthPercent);

    public void ToggleAutoShoot()
    {
    }

    public void SetAbilitiesActive(TitleData.Abilities.Active[] abilities) => Active = [.. abilities.Select(static a => a.type)];

    public void SetAbilitiesPassive(TitleData.Abilities.Passive[] abilities) => Passive = [.. abilities.Select(static p => p.type)];

    public void UpdateRage(float rage, float maxRage) => Rage = (rage, maxRage);

    public void ShowDamageText(Vector3 position, string text) => Points.Add(text);

    public void ShowOutcome(MatchResult? result)
    {
        Shown.Add("outcome");
        Outcome = result;
    }
}
