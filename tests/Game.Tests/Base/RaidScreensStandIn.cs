/*
 * Takes the place of the raid's screens so that a raid can run without an interface: calls that
 * would show or update something do nothing, and damage texts are kept for the test to read.
 */
using System.Numerics;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Base;

/// <summary>The raid's screens as a test sees them: the damage numbers shown over buildings, in order; the rest ignored.</summary>
internal sealed class RaidScreensStandIn : Component, IRaidScreens
{
    /// <summary>
    /// Grows with each call and is not cleared here, so a test that needs a fresh start has to
    /// clear it itself.
    /// </summary>
    public List<(Vector3 Position, string Text)> DamageTexts { get; } = [];

    public void ShowVersus()
    {
    }

    public void ShowHelicopterChoice(bool showTactical)
    {
    }

    public void ShowHud()
    {
    }

    public void SetDamage(float damagePercent, bool animate)
    {
    }

    public void UpdateHealth(float healthPercent)
    {
    }

    public void ToggleAutoShoot()
    {
    }

    public void SetAbilitiesActive(TitleData.Abilities.Active[] abilities)
    {
    }

    public void SetAbilitiesPassive(TitleData.Abilities.Passive[] abilities)
    {
    }

    public void UpdateRage(float rage, float maxRage)
    {
    }

    /// <summary>
    /// Keeps position and text together, so a test can tell which building a number stood over.
    /// </summary>
    public void ShowDamageText(Vector3 position, string text) => DamageTexts.Add((position, text));

    public void ShowOutcome(MatchResult? result)
    {
    }
}
