using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Korvane.Backend;

/// <summary>The game's side of the rules context: built from its own services, for one action, or kept for the screens' reads.</summary>
public static class GameRules
{
    private static readonly ScreenRules Screens = new();

    /// <summary>
    /// A context for <paramref name="player"/> (the client copy) at the server clock's now, on the loaded title
    /// data and catalog; events go to the change-event bus and new ids are local ones.
    /// </summary>
    public static RulesContext For(
        PlayerDataBase player,
        IReadOnlyDictionary<string, PlayerDataBase>? opponents = null,
        IRuleAttribution? attribution = null) => new()
    {
        Player = player,
        Now = PlayfabTime.Timestamp,
        TitleData = TitleData.Current,
        Catalog = Catalog.Current,
        Tutorial = FTUEManager.Active ? new TutorialView(true, FTUEManager.CurrentStep) : TutorialView.None,
        Opponents = opponents ?? new Dictionary<string, PlayerDataBase>(),
        Events = ChangeBusTarget.Instance,
        Attribution = attribution ?? NoRuleEvents.Instance,
        Ids = new LocalInstanceIds(),
    };

    /// <summary>
    /// What the screens' queries read for <paramref name="player"/> outside an action: one context for the whole
    /// run, brought up to date at each read instead of made anew.
    /// </summary>
    public static RulesContext ForScreens(PlayerDataBase player) => Screens.For(player);
}
