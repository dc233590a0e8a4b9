using System.Numerics;
using Korvane.Backend;
using Korvane.Backend.Notifications;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Connection;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Startup;

/// <summary>
/// Builds the splash scene (build index 0): an island in the sea under the game's title and the progress bar, and
/// the long-lived services of the start-up road, each of which keeps its first instance across the reloads of a
/// soft restart: the interface, the connection watchdog with its overlay, the session and the catalog's load.
/// </summary>
public static class SplashScene
{
    public const string Name = "SplashScene";

    public const string Title = "SKYRAID";

    public static readonly Vector2 BarSize = new(640f, 26f);

    public static void Build()
    {
        // First, so every service and screen below finds it when it wakes; a reload finds the running one.
        RunServices.Find();
        AddScenery();
        AddLoader();
        AddInterface();

        // Each service on an object of its own, so the soft restart can destroy one without the others.
        AddWatchdog();
        new GameObject(nameof(MyProfile)).AddComponent<MyProfile>();
        new GameObject(nameof(CatalogDownload)).AddComponent<CatalogDownload>();
        new GameObject(nameof(NotificationMgr)).AddComponent<NotificationMgr>();
        new GameObject(nameof(GameServicesMgr)).AddComponent<GameServicesMgr>();
    }

    /// <summary>
    /// The connection watchdog with its overlay and the soft restart, on one object. The watchdog comes last: on a
    /// reload of the splash scene it is the duplicate, and it takes the whole object with it.
    /// </summary>
    public static ConnectionStatus AddWatchdog()
    {
        var root = new GameObject(nameof(ConnectionStatus));
        var overlay = ConnectionOverlayTemplate.Build(root.Transform);
        var restart = (SoftRestart)root.AddComponent(new SoftRestart { overlay = overlay });
        return (ConnectionStatus)root.AddComponent(new ConnectionStatus { overlay = overlay, softRestart = restart });
    }

    /// <summary>The screens and popups, kept across loads; a soft restart hides every screen and stops its waits.</summary>
    private static void AddInterface()
    {
        var root = UIContent.CreateRoot();
        if (root.IsAlive && root.GetComponent<UIScreenManager>() is { } screens)
        {
            root.AddComponent(new RestartListener(() =>
            {
                screens.HideAllScreens();
                screens.StopWaits();
            }));
        }

        // The screens' 3D previews (the inspector's next level, the builders' hut) share one rig, kept across loads.
        RenderTextureCameraTemplate.Create();
    }

    private static void AddScenery()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 700f;
        camera.BackgroundColor = BaseScene.Sky;
        camera.Transform.Position = new Vector3(0f, 9f, -30f);
        camera.Transform.LookAt(new Vector3(0f, 5.5f, 0f));

        var sea = new GameObject("Sea");
        sea.Transform.Position = new Vector3(0f, -0.15f, 60f);
        sea.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Grid(500f, 400f, 80, 64, BaseScene.Sea);
        sea.AddComponent<SeaWaves>();

        var island = new GameObject("Island");
        island.Transform.Position = new Vector3(0f, 0f, 8f);
        island.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Island(11f, 3.4f, 16, seed: 7, IslandColors.Default);
        var far = new GameObject("Far island");
        far.Transform.Position = new Vector3(-34f, 0f, 70f);
        far.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Island(8f, 2.6f, 12, seed: 19, IslandColors.Default);
    }

    /// <summary>The title over the island, and below it the bar in fifths with the download's line under it.</summary>
    private static void AddLoader()
    {
        var root = new GameObject("Splash");
        RectTransform.Of(root).Stretch();
        root.AddComponent<Canvas>().ReferenceResolution = UITheme.ReferenceResolution;

        var title = UITheme.Widget(root.Transform, "Title", new Vector2(900f, 140f)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -70f));
        var shadow = UITheme.Text(UITheme.Stretched(title.Transform, "Shadow"), Title, 120f, UITheme.ScreenBackground.WithAlpha(0.45f), Alignment.MiddleCenter);
        shadow.RectTransform.AnchoredPosition = new Vector2(5f, -6f);
        shadow.Bold = true;
        shadow.Wrap = false;
        var face = UITheme.Text(UITheme.Stretched(title.Transform, "Face"), Title, 120f, UITheme.LightText, Alignment.MiddleCenter);
        face.Bold = true;
        face.Wrap = false;

        var frame = UITheme.Widget(root.Transform, "Progress", BarSize + new Vector2(12f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 96f));
        UITheme.Fill(frame, UITheme.LightText.WithAlpha(0.9f));
        var track = UITheme.Stretched(frame.Transform, "Track").Inset(6f, 6f, 6f, 6f);
        UITheme.Fill(track, UITheme.ScreenBar);
        var bar = UITheme.Fill(UITheme.Stretched(track.Transform, "Fill"), UITheme.Accent);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        for (var fifth = 1; fifth < 5; fifth++)
        {
            var tick = UITheme.Widget(track.Transform, "Fifth " + fifth.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(3f, 0f));
            tick.AnchorMin = new Vector2(fifth / 5f, 0f);
            tick.AnchorMax = new Vector2(fifth / 5f, 1f);
            tick.SizeDelta = new Vector2(3f, 0f);
            UITheme.Fill(tick, UITheme.ChipColor);
        }

        var line = UITheme.Widget(root.Transform, "Download", new Vector2(BarSize.X, 36f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 52f));
        var download = UITheme.Text(line, string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        download.Wrap = false;
        root.AddComponent(new SplashLoader { progress = bar, downloadProgress = download });
    }
}
