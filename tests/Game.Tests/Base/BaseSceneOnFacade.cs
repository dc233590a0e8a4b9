using Korvane.Backend;
using Korvane.Core.UI;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// The base scene with the game's interface over it and the facade working on its record, on the given tables:
/// the screens' actions go through the game's own issuer to the facade, and the rules read the record through one
/// context kept up to date, as in the game, rather than one made per read. Undoes its settings when disposed.
/// </summary>
internal sealed class BaseSceneOnFacade : IDisposable
{
    private readonly FacadeOnRecord facade;

    public BaseSceneOnFacade(PlayerDataClient record, TitleDataSet tables)
    {
        Engine.Reset();
        Scene = BaseSceneFixture.StartWithInterface(record, ActionIssuer.Instance);
        TitleData.SetTitleData(tables);
        facade = new FacadeOnRecord(record);
        RulesContext.SetFallback(() => GameRules.ForScreens(record));
    }

    public BaseSceneFixture Scene { get; }

    /// <summary>The facade actions applied, as "name(arguments)".</summary>
    public List<string> Actions => facade.Actions;

    public void Dispose()
    {
        RulesContext.SetFallback(null);
        facade.Dispose();
        Scene.Dispose();
    }
}
