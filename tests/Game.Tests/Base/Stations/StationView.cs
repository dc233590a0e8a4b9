using Korvane.Base;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Base.Stations;

/// <summary>
/// A station or production building as the player sees it, in one line: its badge's face ("none", "tick", "timer"
/// with its text, "explore" with its word, "lock", "arrow", and "+arrow" beside another face), then "lit" when
/// the scenery it shows for its record (the missions' effect, the chest's rewards) stands.
/// </summary>
internal sealed class StationView(PlayerBaseObject station, GameObject? scenery = null)
{
    public BaseObjectInfoCanvas Badge => station.infoCanvas!;

    public string Face => BadgeFace(Badge) + (scenery is { ActiveSelf: true } ? " lit" : string.Empty);

    internal static string BadgeFace(BaseObjectInfoCanvas badge)
    {
        if (!badge.GameObject.ActiveSelf)
        {
            return "none";
        }

        var arrow = badge.upgradeableGO!.ActiveSelf;
        var face = badge switch
        {
            { timerGO.ActiveSelf: true, tickImg.GameObject.ActiveSelf: true } => "tick",
            { timerGO.ActiveSelf: true } => "timer " + badge.timerText!.Text,
            { exploreGO.ActiveSelf: true } => "explore " + badge.exploreGO.GetComponentInChildren<Label>(includeInactive: true)!.Text,
            { lockedGO.ActiveSelf: true } => "lock",
            _ => null,
        };
        return face is null ? (arrow ? "arrow" : "none") : face + (arrow ? " +arrow" : string.Empty);
    }
}
