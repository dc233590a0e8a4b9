using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Core;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// The process-wide state a headless interface stands on: settings in a folder of their own, no tutorial step,
/// empty pools and folders, the given kinds and tables at the rules' time, the rules judging by the test's record,
/// and the facade and run services working on it. Made after the engine's reset and the host; undoes its settings
/// when disposed.
/// </summary>
internal sealed class GameOnRecord : IDisposable
{
    private readonly TemporaryFolder settings = new();

    public GameOnRecord(PlayerDataClient record, CatalogSet kinds, TitleDataSet tables, ChangeEventBus changes)
    {
        Settings.Use(new StoredSettings(settings.Path));
        FTUEManager.CurrentStep = null;
        ResourceFolders.Clear();
        SimplePool.Clear();
        SimplePool.CreateParent();
        Catalog.SetCatalog(kinds);
        TitleData.SetTitleData(tables);
        PlayfabTime.Timestamp = RulesFixture.Now;
        RulesContext.SetFallback(() => new RulesContext
        {
            Player = record,
            Now = PlayfabTime.Timestamp,
            TitleData = TitleData.Current,
            Catalog = Catalog.Current,
        });
        Facade = new FacadeOnRecord(record);
        Services = RunServices.Install(new RunServices { Records = new StandInRecord { Record = record }, Changes = changes });
    }

    public FacadeOnRecord Facade { get; }

    public RunServices Services { get; }

    public void Dispose()
    {
        Facade.Dispose();
        RulesContext.SetFallback(null);
        SimplePool.Clear();
        ResourceFolders.Clear();
        settings.Dispose();
    }
}
