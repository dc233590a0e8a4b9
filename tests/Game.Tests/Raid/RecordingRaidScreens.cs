using System.Numerics;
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

    public void ShowVersus() => Shown.Add("versus");

    public void ShowHelicopterChoice(bool showTactical) => Shown.Add("choice");

    public void ShowHud() => Shown.Add("hud");

    public void SetDamage(float damagePercent, bool animate) => Damage.Add(damagePercent);

    public void UpdateHealth(float healthPercent) => Health.Add(healthPercent);

    public void ToggleAutoShoot()
    {
    }

    public void ShowDamageText(Vector3 position, string text) => Points.Add(text);

    public void ShowOutcome(MatchResult? result)
    {
        Shown.Add("outcome");
        Outcome = result;
    }
}
