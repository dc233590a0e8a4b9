/*
 * Assembles the whole base scene in code from the positions in IslandLayout and the registered
 * templates. Build makes the pool parents and managers first, then the scenery, islands, path,
 * stations and boats, and hands the ones the base works with to a new PlayerBase. The game manager
 * comes after that, and the base camera is started last, when every camera rig exists. The private
 * helpers each build one part and return the component that Build or another helper has to pass
 * on. Templates must be registered beforehand, and the shipped raid tuning file must be readable.
 */
using System.Numerics;
using Korvane.Base.Scenery;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Decor;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Splines;

namespace Korvane.Base;

/// <summary>
/// Builds the base scene: the sea, the chain of islands with their slots and fog, the raid's path, the stations,
/// the boats and buoys, the wind in the trees, the three world cameras and the UI camera behind their manager, the tap input and the base itself,
/// which loads the player's own record when the scene starts. The content (<see cref="PrefabTemplates"/>, then
/// <see cref="BaseContent"/>) must be registered first.
/// </summary>
public static class BaseScene
{
    public const string Name = "BaseScene";

    /// <summary>The base camera's view down from the pan rig.</summary>
    public const float CameraPitch = 45f;

    /// <summary>
    /// Sky is the background of each world camera, so it shows wherever neither the sea nor an
    /// island is drawn.
    /// </summary>
    public static readonly Color Sky = Color.FromBytes(140, 198, 236);
    public static readonly Color Sea = Color.FromBytes(28, 122, 150);

    public static PlayerBase Build()
    {
        new GameObject(PoolParking.ParentName);
        SimplePool.CreateParent();
        AddressablePool.CreateParent();
        Templates.Get(PrefabTemplates.PrefabManagerTemplate).Instantiate();
        // Sound is optional here: when its template was not registered, the scene is built without
        // a sound manager. The prefab manager above is fetched without such a check.
        if (Templates.TryGet(AudioContent.SoundFxManagerTemplate, out var sounds))
        {
            sounds.Instantiate();
        }

        AddSea();
        new GameObject("Wind").AddComponent<SetupVegetation>();
        AddBuoys();
        // The position in IslandLayout.Islands becomes the island's index, so reordering that
        // table changes which slots belong to which island. ToArray builds them once, at this
        // point; a lazy sequence would create new islands each time it was walked.
        var islands = IslandLayout.Islands.Select((island, index) => AddIsland(index, island.Center, island.Radius)).ToArray();
        var path = new GameObject("PlayerPath").AddComponent<Spline>();
        // The points are set before the path goes to PathArrows.Build and PlayerBase below.
        path.SetPoints(IslandLayout.PathPoints());
        var stations = new[] { AddStation(BaseContent.MissionsStation, IslandLayout.MissionsStation), AddStation(BaseContent.DailyRewardStation, IslandLayout.DailyRewardStation) };
        var boats = AddBoats();
        var cameras = AddCameras();
        new GameObject("InputRaycaster").AddComponent<InputRaycaster>();
        DecorScenery.Build();
        UILootAnimation.Build();
        // The component is created with its fields already filled and then attached, so it never
        // sits on the object without its islands or path. The tuning file is read from disk during
        // this step, and a missing file throws and stops the build here.
        var playerBase = (PlayerBase)new GameObject("PlayerBase").AddComponent(new PlayerBase
        {
            islands = islands,
            PlayerPath = path,
            staticBaseObjects = stations,
            arrows = PathArrows.Build(path, BaseRaidTuning.LoadShipped().pathArrows),
            movingObjects = boats,
        });
        new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        cameras.StartCamera(GameCameraType.Base);
        return playerBase;
    }

    private static void AddSea()
    {
        var sea = new GameObject("Sea");
        // The collider is 0.3 high around y = -0.15, so its top lies at -0.15 + 0.15 = 0, the
        // level the islands stand on. The centre (15, 50) is also the point the top view camera
        // looks down on.
        sea.Transform.Position = new Vector3(15f, -0.15f, 50f);
        sea.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Grid(700f, 700f, 100, 100, Sea);
        sea.AddComponent<SeaWaves>();
        sea.Layer = RaidLayers.Water;
        sea.AddComponent<BoxCollider>().Size = new Vector3(700f, 0.3f, 700f);
    }

    private static Island AddIsland(int index, Vector2 center, float radius)
    {
        var root = new GameObject("Island " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The island is kept inactive while its parts are added and is switched on at the end. It
        // sets ThisIsland on its slots when it becomes active, so the slots and the Island
        // component have to be complete by then.
        root.SetActive(false);
        root.Transform.Position = new Vector3(center.X, 0f, center.Y);
        var slots = new List<BasePosition>();
        // The centre and size of the ground needed by each slot, collected first because the
        // ground mesh is made from them.
        var pads = new List<(Vector2, float)>();
        if (index == 0)
        {
            foreach (var (building, offset) in IslandLayout.MainSlots)
            {
                // Slots kept for a main building get index -1, since they use none of the record's
                // base slots. Only the first island has them.
                slots.Add(AddSlot(root, offset, -1, building));
                pads.Add((offset, 2.9f));
            }
        }

        var ordinary = IslandLayout.OrdinarySlots(index);
        for (var i = 0; i < ordinary.Length; i++)
        {
            // Each island owns a block of five record indices: the second slot of island 2 is (2 *
            // 5) + 1 = 11. An island may have at most five ordinary slots, because a sixth on
            // island 0 would get 5, the first index of island 1.
            slots.Add(AddSlot(root, ordinary[i], (index * 5) + i, Catalog.BaseBuildingType.none));
            pads.Add((ordinary[i], 2f));
        }

        var ground = new GameObject("Ground", root.Transform);
        var trees = new List<(Vector3 Foot, float Height)>();
        // This call also fills the trees list with the foot and height of each tree, so AddTrees
        // has to come after it. The second argument differs by island: 7, 20, 33 and so on.
        ground.AddComponent<MeshRenderer>().Mesh = IslandMeshes.Ground(radius, 7 + (index * 13), pads, trees);
        ground.Layer = RaidLayers.Ground;
        var land = ground.AddComponent<BoxCollider>();
        // Centred at half its height, the box reaches from y = 0 to GroundHeight. It is a square
        // of 0.9 radius to each side, so it only approximates the island's outline.
        land.Center = new Vector3(0f, IslandLayout.GroundHeight * 0.5f, 0f);
        land.Size = new Vector3(radius * 1.8f, IslandLayout.GroundHeight, radius * 1.8f);
        AddTrees(root, trees);
        var fog = AddFog(root, radius, index);
        root.AddComponent(new Island
        {
            isHeadquatersIsland = index == 0,
            fogOfWar = fog,
            basePositions = [.. slots],
            index = index,
        });
        // Must stay after the Island component is added, for it is this switch that starts the
        // island with all its parts in place.
        root.SetActive(true);
        return root.GetComponent<Island>()!;
    }

    /// <summary>The rim trees, each on its own so it sways in the wind, out of step with its neighbours.</summary>
    private static void AddTrees(GameObject island, List<(Vector3 Foot, float Height)> trees)
    {
        for (var i = 0; i < trees.Count; i++)
        {
            var tree = new GameObject("Tree", island.Transform);
            tree.Transform.LocalPosition = trees[i].Foot;
            // Only the height is scaled: a tree of twice TreeHeight becomes twice as tall but no
            // wider.
            tree.Transform.LocalScale = new Vector3(1f, trees[i].Height / IslandMeshes.TreeHeight, 1f);
            tree.AddComponent<MeshRenderer>().Mesh = IslandMeshes.Tree();
            // The phases run 0, 1.7, 3.4 and so on, which keeps neighbours from swaying together.
            tree.AddComponent(new WindSway { phase = i * 1.7f });
        }
    }

    private static BasePosition AddSlot(GameObject island, Vector2 offset, int slotIndex, Catalog.BaseBuildingType reserved)
    {
        // The name shows the reserved building if there is one, because those slots all share
        // index -1; otherwise it shows the slot's index.
        var slot = new GameObject("Slot " + (reserved == Catalog.BaseBuildingType.none ? slotIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) : reserved.ToString()), island.Transform);
        // Local to the island and 0.1 above the top of the ground collider.
        slot.Transform.LocalPosition = new Vector3(offset.X, IslandLayout.GroundHeight + 0.1f, offset.Y);
        return (BasePosition)slot.AddComponent(new BasePosition { Index = slotIndex, ForcedPlaceable = reserved });
    }

    /// <summary>The fog cover: the cloud, its tap target over the whole island, and its badge above the cloud.</summary>
    private static FogOfWar AddFog(GameObject island, float radius, int index)
    {
        var cover = new GameObject("Fog", island.Transform);
        var cloud = new GameObject("Cloud", cover.Transform);
        var render = cloud.AddComponent<MeshRenderer>();
        render.Mesh = IslandMeshes.Fog(radius, 31 + index);
        var tap = new GameObject("Tap", cover.Transform);
        var box = tap.AddComponent<BoxCollider>();
        // Reaches from y = -0.5 to 8.5 and 1.1 radius to each side, wider than the ground's 0.9. A
        // tap from above therefore meets the fog before the land and slots under it, as long as
        // the cover is active.
        box.Center = new Vector3(0f, 4f, 0f);
        box.Size = new Vector3(radius * 2.2f, 9f, radius * 2.2f);
        tap.AddComponent<OnMouseEvents>();
        var badge = BadgeWidgets.AddBadge(cover, cover.Transform, 11f);
        return (FogOfWar)cover.AddComponent(new FogOfWar { render = render, infoCanvas = badge });
    }

    private static StaticBaseObject AddStation(string template, Vector2 offset)
    {
        // The station has no parent, so the offset is used as world x and z, not as a place
        // relative to an island. The template must carry a StaticBaseObject, since the ! below
        // checks nothing at run time.
        var station = Templates.Get(template).Instantiate(new Vector3(offset.X, IslandLayout.GroundHeight, offset.Y), Quaternion.Identity);
        return station.GetComponent<StaticBaseObject>()!;
    }

    /// <summary>Two boats sailing round the chain: scenery of the own base, hidden in a raid.</summary>
    private static GameObject AddBoats()
    {
        var root = new GameObject("Boats");
        var loop = new GameObject("Route", root.Transform).AddComponent<Spline>();
        loop.Loop = true;
        loop.SetPoints(IslandLayout.BoatLoop());
        // The first number picks a point of the route, so BoatLoop must give at least five points.
        // The boats share one route but sail at different speeds, so the distance between them
        // changes.
        foreach (var (start, speed) in new[] { (0, 2.2f), (4, 1.6f) })
        {
            var boat = new GameObject("Boat", root.Transform);
            boat.Transform.Position = IslandLayout.BoatLoop()[start];
            boat.AddComponent<MeshRenderer>().Mesh = EffectModels.Boat();
            var walker = boat.AddComponent<SplineWalker>();
            walker.Speed = speed;
            walker.Spline = loop;
        }

        return root;
    }

    /// <summary>Buoys bobbing off the first island's shores, each at its own height in its bob.</summary>
    private static void AddBuoys()
    {
        var root = new GameObject("Buoys");
        foreach (var (spot, phase) in IslandLayout.Buoys)
        {
            var buoy = new GameObject("Buoy", root.Transform);
            buoy.Transform.Position = new Vector3(spot.X, -0.35f, spot.Y);
            buoy.AddComponent<MeshRenderer>().Mesh = EffectModels.Buoy();
            buoy.AddComponent(new Cycle_moving { movSpeed = 0.35f, range = 0.35f, Phase = phase });
        }
    }

    private static CameraManager AddCameras()
    {
        var root = new GameObject("Cameras");
        AddBaseCamera(root);
        var game = new GameObject("Game camera", root.Transform);
        game.Transform.Position = new Vector3(-30f, 24f, 150f);
        // The position has to be set first, because LookAt turns the object from where it stands.
        game.Transform.LookAt(new Vector3(3f, 0f, 101f));
        game.AddComponent(new GamePlayCamera { camera = WorldCamera(game) });
        var topView = new GameObject("Top view", root.Transform);
        var topPan = new GameObject("Pan", topView.Transform);
        topView.AddComponent(new TopViewCamera
        {
            startPosition = new Vector3(15f, 150f, 50f),
            startRotation = new Vector3(90f, 0f, 0f),
            moveTransform = topPan.Transform,
            camera = WorldCamera(topPan),
        });
        var ui = new GameObject("UI camera", root.Transform).AddComponent<Camera>();
        // An empty culling mask means this camera draws no scene objects, only its background
        // colour, and the low depth puts it before the others. It starts disabled.
        ui.CullingMask = 0;
        ui.Depth = -100f;
        ui.BackgroundColor = Color.FromBytes(16, 22, 32);
        ui.Enabled = false;
        return (CameraManager)root.AddComponent(new CameraManager { uiCamera = ui });
    }

    /// <summary>The pan rig high over the sea, the zoom rig below it looking down at the islands.</summary>
    private static void AddBaseCamera(GameObject parent)
    {
        // Used both as the starting height and as the upper limit, so the camera starts zoomed out
        // as far as the rig allows.
        const float maxHeight = 52f;
        var rig = new GameObject("Base camera", parent.Transform);
        var live = new GameObject("Live", rig.Transform);
        var pan = new GameObject("Pan", live.Transform);
        pan.Transform.Position = new Vector3(0f, maxHeight, -PlayerBaseCamera.FocusDistance);
        var zoom = new GameObject("Zoom", pan.Transform);
        zoom.Transform.LocalPosition = PlayerBaseCamera.FocusZoomPosition;
        // A positive turn about x tips the forward z axis downwards: at 45 degrees (0, 0, 1)
        // becomes about (0, -0.71, 0.71). The pan rig above stays level, so panning is not
        // affected by the tilt.
        zoom.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);
        var camera = WorldCamera(zoom);
        // Of the cameras made in this class only this one gets the main camera tag.
        camera.GameObject.Tag = Camera.MainCameraTag;
        // The component sits on the rig while mainGO is the child that holds pan, zoom and camera.
        // Switching that child off stops the view but leaves the component running. WorldCamera is
        // passed as a method so the sequence rig can make its camera with the same lens and
        // background.
        rig.AddComponent(new PlayerBaseCamera
        {
            moveTransform = pan.Transform,
            zoomTransform = zoom.Transform,
            minX = -28f,
            maxX = 42f,
            minZ = -60f,
            maxZ = 52f,
            minHeight = 24f,
            maxHeight = maxHeight,
            minPanSpeed = 15f,
            maxPanSpeed = 700f,
            pinchSpeed = 0.05f,
            mainGO = live,
            camera = camera,
            animatedCamera = CameraSequenceRig.Add(rig, WorldCamera),
        });
    }

    private static Camera WorldCamera(GameObject parent)
    {
        // The camera is a child with no offset of its own, so moving or turning the given parent
        // moves the view. Every world camera goes through here, which keeps their field of view,
        // range and sky alike.
        var camera = new GameObject("Camera", parent.Transform).AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 700f;
        camera.BackgroundColor = Sky;
        return camera;
    }
}
