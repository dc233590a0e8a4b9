/*
 * Answers helicopter queries from its constructor arguments alone; with no abilities passed,
 * HasAbility is false for whatever type is asked.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

/// <summary>A player's helicopter with fixed answers.</summary>
internal sealed class OwnedHelicopter(string id, bool canBreed = true, params HeliAbility[] abilities) : IOwnedHelicopter
{
    public string Id => id;

    public bool CanBreed => canBreed;

    public bool HasAbility(HeliAbility type) => abilities.Contains(type);
}
