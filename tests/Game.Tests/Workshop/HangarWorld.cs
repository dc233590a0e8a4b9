using System.Numerics;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The interface with the workshop's screens on a headless host, over the rules' small game and a record the real
/// facade works on (its change events on the game's own bus), with the preview rig and a box for each kind's
/// preview model. Squad places are sold up to five: the fourth for 100 gold, the fifth for 2 500. Undoes its
/// process-wide settings when disposed.
/// </summary>
internal sealed class HangarWorld : IDisposable
{
    public static readonly TitleDataSet Tables = RulesFixture.Tables with
    {
        heliSlots = new TitleData.HelicopterSlots { extras = [new() { count = 4, price = 100 }, new() { count = 5, price = 2500 }] },
    };

    /// <summary>The tier colours of the palette, by tier number.</summary>
    public static readonly Color[] TierColors = [Color.FromBytes(200, 40, 40), Color.FromBytes(40, 200, 40), Color.FromBytes(40, 40, 200), Color.FromBytes(160, 40, 200), Color.FromBytes(230, 180, 20)];

    /// <summary>The hull colour each kind's icon shows until it has a picture.</summary>
    public static Color HullOf(string id) => Color.FromBytes((byte)(id.Length * 20), 90, 120);

    private readonly GameOnRecord game;
    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;

    public HangarWorld(PlayerDataClient record, Action? registerFirst = null, int width = 1280, int height = 720, TitleDataSet? tables = null)
    {
        Engine.Reset();
        Record = record;
        Host = HeadlessHost.WithFixedStep(graphics: new HeadlessGraphics(width, height), input: Input);
        Driver = UIDriver.For(Host);
        AddressablePool.Clear();
        PlayerDataChange.IsLoaded = static () => true;
        game = new GameOnRecord(record, RulesFixture.Kinds, tables ?? Tables, PlayerDataChange.Bus);
        Log.Sink = (_, line) => LogLines.Add(line);

        foreach (var id in RulesFixture.Kinds.helicopters.Keys)
        {
            ResourceFolders.Add(AssetManager.HelicoptersFolder, new GameAssetData { name = id, previewAddresable = "preview." + id, color = [HullOf(id)] });
            Templates.Register("preview." + id, static root => root.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(new Vector3(1f, 0.5f, 2f), Color.Gray));
        }

        Templates.Register(AssetManager.pathToResources, static root => root.AddComponent(new AssetManager { colors = new ColorsData { tier = TierColors } }));
        registerFirst?.Invoke();
        WorkshopContent.Register();
        UIContent.Register();
        Preview = RenderTextureCameraTemplate.Create().GetComponent<RenderTextureCamera>()!;
        var root = UIContent.CreateRoot();
        Screens = root.GetComponent<UIScreenManager>()!;
        Popups = root.GetComponent<UIPopupManager>()!;
        Host.RunFrame();
    }

    public PlayerDataClient Record { get; }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; } = new();

    public UIDriver Driver { get; }

    public FacadeOnRecord Facade => game.Facade;

    public RunServices Services => game.Services;

    public RenderTextureCamera Preview { get; }

    public UIScreenManager Screens { get; }

    public UIPopupManager Popups { get; }

    public List<string> LogLines { get; } = [];

    public UIScreenHangar Hangar => Screens.GetScreen<UIScreenHangar>(ScreenType.Hangar)!;

    /// <summary>The hangar as the headquarters' button opens it, after a few frames.</summary>
    public UIScreenHangar Open()
    {
        Screens.ShowScreen(ScreenType.Hangar);
        Host.RunFrames(3);
        return Hangar;
    }

    /// <summary>The cards of the list shown, in their order on the screen.</summary>
    public IReadOnlyList<string> Cards() => [.. Hangar.heliButtons.Select(static c => c.HelicopterData!.instanceId)];

    public HeliSelectButton Card(string instanceId) => Hangar.heliButtons.Single(c => c.HelicopterData!.instanceId == instanceId);

    /// <summary>The faces of the empty squad places after the cards, in order.</summary>
    public IReadOnlyList<UIHeliSelectButtonEmpty> EmptySlots() =>
        [.. Hangar.rosterContent!.Children.Select(static c => c.GameObject.GetComponent<UIHeliSelectButtonEmpty>()).OfType<UIHeliSelectButtonEmpty>()];

    public void Tab(string text)
    {
        Driver.Tap(WidgetQuery.Showing(text));
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Log.Sink = null;
        PlayerDataChange.IsLoaded = loadedBefore;
        AddressablePool.Clear();
        FTUEManager.CurrentStep = null;
        game.Dispose();
    }
}
