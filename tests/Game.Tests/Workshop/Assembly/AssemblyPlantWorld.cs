using Korvane.Backend;
using Korvane.Base;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop.Assembly;
using Skyraid.Platform.Animation;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Workshop.Assembly;

/// <summary>
/// The own base with its interface and an assembly plant, over the base's catalog with the helicopter kind heli1;
/// the plant's and the camera's sequence events are noted in the order they come.
/// </summary>
internal sealed class AssemblyPlantWorld : IDisposable
{
    public const long Now = BaseSceneFixture.Now;
    public const string Kind = "heli1";

    private readonly FacadeActions actions;

    public AssemblyPlantWorld(Action<PlayerDataClient>? arrange = null, bool runFacade = false)
    {
        Record = BaseRecords.Player();
        Record.buildings.Add(BaseRecords.MainBuilding("factory", 0));
        arrange?.Invoke(Record);
        actions = new FacadeActions(Record, runFacade);
        Fixture = BaseSceneFixture.StartWithInterface(Record, actions, kinds: BaseGameData.AssemblyKinds);
        Plant.claimAnimation!.GetComponent<AnimatorCallback>()!.callback += e => Events.Add("plant " + e);
        Fixture.BaseCamera.animatedCamera!.GetComponent<AnimatorCallback>()!.callback += e => Events.Add("camera " + e);
    }

    public PlayerDataClient Record { get; }

    public BaseSceneFixture Fixture { get; }

    public FactoryBaseObject Plant => (FactoryBaseObject)Fixture.Base.assemblyPlant!;

    public List<string> Events { get; } = [];

    public List<string> Issued => actions.Issued;

    public UIScreenNewHelicopter Reveal => Fixture.Screens!.GetScreen<UIScreenNewHelicopter>(ScreenType.NewHelicopter)!;

    /// <summary>The badge's face: "none", "tick", "timer", "explore" (with its word) or "arrow".</summary>
    public string Badge
    {
        get
        {
            var badge = Plant.infoCanvas!;
            if (!badge.GameObject.ActiveSelf)
            {
                return "none";
            }

            if (badge.timerGO!.ActiveSelf)
            {
                return badge.tickImg!.Enabled ? "tick" : "timer";
            }

            if (badge.exploreGO!.ActiveSelf)
            {
                return "explore " + badge.exploreGO.GetComponentInChildren<Skyraid.Platform.UI.Label>(includeInactive: true)!.Text;
            }

            return badge.upgradeableGO!.ActiveSelf ? "arrow" : "none";
        }
    }

    public static void Assembling(PlayerDataBase record, long end)
    {
        record.blueprintsData.building = Kind;
        record.blueprintsData.buildingTime = end;
    }

    public static void FullStack(PlayerDataBase record) =>
        record.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = Kind, count = 3 });

    /// <summary>The record's assembly moved on, as a merged reply would tell the plant.</summary>
    public void Changed(Action<PlayerDataBase> change)
    {
        change(Record);
        Fixture.Changes.Publish(PlayerDataEvent.BLUEPRINTS);
    }

    public void Dispose()
    {
        FTUEManager.CurrentStep = null;
        Fixture.Dispose();
        actions.Dispose();
    }
}
