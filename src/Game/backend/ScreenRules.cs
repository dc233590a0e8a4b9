using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Korvane.Backend;

/// <summary>
/// The one rules context the screens' queries read outside any action: made at the first read, then brought in
/// line with the game's services at each read, in place. The server clock answers one time per frame, so the
/// context holds one frame's values; the timers and badges that poll the record each frame allocate nothing.
/// </summary>
public sealed class ScreenRules
{
    private RulesContext? context;

    /// <summary>The context for <paramref name="player"/> (the client copy) as the game stands now.</summary>
    public RulesContext For(PlayerDataBase player)
    {
        if (context is null)
        {
            context = GameRules.For(player);
            return context;
        }

        // Every source is read again, not only on a new frame: a load swaps the record, the title data and the
        // clock within one frame, and the code after it reads them at once.
        context.Renew(player, PlayfabTime.Timestamp, TitleData.Current, Catalog.Current, Tutorial(context.Tutorial));
        return context;
    }

    /// <summary>The tutorial as it stands, in the view the context holds while the step is the same.</summary>
    private static TutorialView Tutorial(TutorialView held)
    {
        if (!FTUEManager.Active)
        {
            return TutorialView.None;
        }

        return held.Active && held.CurrentStep == FTUEManager.CurrentStep ? held : new TutorialView(true, FTUEManager.CurrentStep);
    }
}
