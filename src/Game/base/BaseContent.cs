/*
 * Registers the templates that the base is assembled from, along with the asset records that list
 * each building kind's models, colours and map symbol. Register is the way in: it runs the
 * registrations of related screens and content, then adds a template per building kind and level,
 * and ends with debris, the free site, effects and stations. Each template is a callback that
 * receives a root object and hangs meshes and components on it. Building callbacks share one
 * tuning object, and plain building meshes are shared through the Models cache.
 */
using System.Numerics;
using Korvane.Base.Hud;
using Korvane.Base.Scenery;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Progression.Missions;
using Korvane.Progression.Rewards;
using Korvane.Raid;
using Korvane.Raid.Abilities;
using Korvane.Raid.Screens;
using Korvane.Raid.Weapons;
using Korvane.Workshop;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The base's content: a model template per building kind and level with its asset record, the debris, the free
/// site marker, the construction, clearing and reveal effects, and the stations. Registered at start-up after the
/// prefab manager's stand-ins, whose names the full templates here replace.
/// </summary>
public static class BaseContent
{
    /// <summary>The asset-record folder of the building kinds.</summary>
    public const string BuildingsFolder = "Buildings";

    public const string MissionsStation = "station_missions";
    public const string DailyRewardStation = "station_daily_reward";

    /// <summary>The raid's layer of buildings, which its rays and bullets hit.</summary>
    public const int BuildingLayer = 17;

    /// <summary>
    /// Filled by Plain and keyed by the model reference, so buildings of one kind and level share a
    /// single mesh; altering that mesh in place would change them all. The colour is not in the
    /// key, which works because Register gives a kind and level just one colour.
    /// </summary>
    private static readonly Dictionary<string, Mesh> Models = new(StringComparer.Ordinal);

    public static void Register()
    {
        BaseObjectSelectedTemplate.Register();

        // A base screen template that is already registered wins over this one. The destroyed-base
        // screen gets the same check, while the registrations after it run unconditionally.
        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.Base)))
        {
            BaseScreenTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.BaseDestroyed)))
        {
            BaseDestroyedScreenTemplate.Register();
        }

        TopViewBuildingTemplate.Register();
        BuildingInspectorTemplate.Register();
        BuildingSelectorTemplate.Register();
        BasePopupTemplates.Register();
        CurrencyPickups.Register();
        HelicopterTemplates.Register();
        WeaponContent.Register();
        AbilityTemplates.Register();
        RaidScreenContent.Register();
        WorkshopContent.Register();
        RewardAnimationTemplate.Register();
        Store.StoreContent.Register();
        MissionsScreenTemplate.Register();
        Progression.Daily.DailyRewardTemplates.Register();
        Progression.LevelUp.LevelUpTemplates.Register();
        Progression.Profile.ProfileContent.Register();
        Progression.Quests.QuestsContent.Register();

        // Loaded once and captured by the building callbacks, so every kind and level works from
        // the same tuning object.
        var tuning = BaseRaidTuning.LoadShipped();
        foreach (var (id, accent) in BuildingLooks.Kinds)
        {
            // Indexed by level below, so it must hold at least ModelLevels colours.
            var colors = BuildingLooks.LevelColors(accent);
            var references = new string[BuildingLooks.ModelLevels];
            for (var level = 0; level < references.Length; level++)
            {
                // The callback may run after the loop has moved on, and a for variable is shared
                // by all its passes. Capturing level itself would give each callback the final
                // value, so its value is copied here for each pass.
                var (kind, at, color) = (id, level, colors[level]);
                // The same string names the template and fills the asset record, so the position
                // in addresables is the zero-based level and must match the position in colors.
                references[level] = BuildingLooks.Reference(id, level);
                Templates.Register(references[level], root => Building(root, kind, at, color, tuning));
            }

            ResourceFolders.Add(BuildingsFolder, new GameAssetData { name = id, addresables = references, color = colors, topViewSprite = TopViewSprite(id, accent) });
        }

        // The position in Clearables decides which debris a name gets: 0 rocks, 1 fallen trees, 2
        // wreckage. Reordering that list swaps the models without any error here.
        Templates.Register(PrefabTemplates.Clearables[0], root => Debris(root, EffectModels.Rocks()));
        Templates.Register(PrefabTemplates.Clearables[1], root => Debris(root, EffectModels.FallenTrees()));
        Templates.Register(PrefabTemplates.Clearables[2], root => Debris(root, EffectModels.Wreckage()));
        Templates.Register(PrefabTemplates.SelectableMarker, FreeSite);
        Templates.Register(PrefabTemplates.BuildEffect, BuildEffect);
        Templates.Register(PrefabTemplates.ClearBaseObjectEffect, ClearEffect);
        Templates.Register(PrefabTemplates.RevealEffect, RevealEffect);
        // Station returns the new component, so the field that belongs to this one station type
        // can be set in the same expression, after the common parts are in place.
        Templates.Register(MissionsStation, root => Station<MissionBaseObject>(root, EffectModels.MissionBoard()).vfx = Part(root, "Effect", StationModels.MissionsGlow()));
        Templates.Register(DailyRewardStation, root => Station<DailyRewardBaseObject>(root, EffectModels.RewardChest()).collectableObject = [Part(root, "Rewards", StationModels.RewardPile())]);
    }

    /// <summary>The map symbol of a kind in the tactical view: a flat square of the kind's colour.</summary>
    private static Sprite TopViewSprite(string id, Color accent) => new("top view " + id, new Vector2(64f), accent);

    /// <summary>
    /// The model comes first because its bounds size the wreck and the collider and place the badge
    /// and the health bar. Kinds whose id starts with "turret" are assembled by DefenceTemplates,
    /// the rest by Plain.
    /// </summary>
    private static void Building(GameObject root, string id, int level, Color accent, BaseRaidTuning tuning)
    {
        // Set before any part is added, since Part copies the layer at creation; a part made
        // earlier would keep the old layer.
        root.Layer = BuildingLayer;
        var (building, parts, bounds) = id.StartsWith("turret", StringComparison.Ordinal)
            ? DefenceTemplates.Add(root, id, level, accent, tuning.defences)
            : Plain(root, id, level, accent);
        // Sized by the longer ground side: a building 3 wide and 4 deep gets a wreck of size 4. It
        // starts hidden, beside the intact model.
        var wreck = Part(root, "Wreck", BuildingModels.Wreck(MathF.Max(bounds.Size.X, bounds.Size.Z)));
        WreckSmoke.Add(wreck, tuning.wreckSmoke);
        wreck.SetActive(false);
        Collider(root, bounds);
        root.AddComponent<Outline>();
        building.renderObjects = parts;
        building.destroyedObject = wreck;
        // The badge must exist before the health bar, which is placed on the badge's overlay. With
        // a roof at 3 the badge is anchored at 3.9 and the bar at 3.5, so the bar lies under it.
        building.infoCanvas = BadgeWidgets.AddBadge(root, root.Transform, bounds.Max.Y + 0.9f);
        var (bar, fill) = BadgeWidgets.AddHealthBar(building.infoCanvas, root.Transform, bounds.Max.Y + 0.5f);
        building.healthCanvasObject = bar;
        building.healthFill = fill;
        if (building is FarmingUtilityObject mine)
        {
            AddProduct(root, mine, id, bounds);
        }
    }

    /// <summary>The mine's product, on the ground before its front corner, shown while the mine is worth collecting.</summary>
    private static void AddProduct(GameObject root, FarmingUtilityObject mine, string id, Bounds bounds)
    {
        // Every mine other than the cash mine gets the fuel product. For bounds reaching X 1.5 and
        // Z -1.5 it stands at (1.2, 0, -2), just outside the front edge.
        var product = Part(root, "Product", id == FarmingUtilityObject.CashMineId ? StationModels.CashProduct() : StationModels.FuelProduct());
        product.Transform.LocalPosition = new Vector3(bounds.Max.X - 0.3f, 0f, bounds.Min.Z - 0.5f);
        product.SetActive(false);
        mine.collectableModel = product;
    }

    /// <summary>A building of one model, its class chosen by its kind.</summary>
    private static (UpgradableBaseObject Building, GameObject[] Parts, Bounds Bounds) Plain(GameObject root, string id, int level, Color accent)
    {
        // Repeated builds of a kind and level take the mesh from the cache, and only the first one
        // models it.
        var reference = BuildingLooks.Reference(id, level);
        if (!Models.TryGetValue(reference, out var mesh))
        {
            mesh = BuildingModels.Build(id, level, accent);
            Models.Add(reference, mesh);
        }

        var model = Part(root, "Model", mesh);
        // Only the headquarters has a second, turning part. The bounds returned for it still cover
        // the main model alone, so the radar raises neither the collider nor the badge.
        if (id != nameof(Catalog.BaseBuildingType.headquarter))
        {
            return (AddBuilding(root, id), [model], mesh.Bounds);
        }

        var radar = Part(root, "Radar", BuildingModels.Radar());
        radar.Transform.LocalPosition = BuildingModels.RadarMount(level);
        radar.AddComponent(new Rotate { rotSpeed = 40f });
        return (AddBuilding(root, id), [model, radar], mesh.Bounds);
    }

    /// <summary>
    /// Debris gets no wreck and no health bar, and its badge reads "CLEAR" in place of the default
    /// word.
    /// </summary>
    private static void Debris(GameObject root, Mesh mesh)
    {
        var model = Part(root, "Model", mesh);
        Collider(root, mesh.Bounds);
        root.AddComponent<Outline>();
        var debris = root.AddComponent<ClearableBaseObject>();
        debris.renderObjects = [model];
        debris.infoCanvas = BadgeWidgets.AddBadge(root, root.Transform, mesh.Bounds.Max.Y + 0.8f, "CLEAR");
    }

    private static void FreeSite(GameObject root)
    {
        // The collider is a fixed flat box rather than the marker's own bounds: centred at 0.2 and
        // 0.4 high, it reaches from the ground to 0.4 over a 3.2 square.
        var mesh = EffectModels.SiteMarker();
        var model = Part(root, "Model", mesh);
        Collider(root, new Bounds(new Vector3(0f, 0.2f, 0f), new Vector3(3.2f, 0.4f, 3.2f)));
        root.AddComponent<Outline>();
        root.AddComponent<SelectableBaseObject>().renderObjects = [model];
    }

    /// <summary>The building's class by its catalog id: the main buildings with a part of their own, the other main ones, mines.</summary>
    private static UpgradableBaseObject AddBuilding(GameObject root, string id) => id switch
    {
        nameof(Catalog.BaseBuildingType.factory) => FactoryTemplate.Add(root),
        nameof(Catalog.BaseBuildingType.forge) => root.AddComponent<ForgeBaseObject>(),
        nameof(Catalog.BaseBuildingType.shop) => root.AddComponent<ManufactoringBaseObject>(),
        _ when BuildingLooks.IsMain(id) => root.AddComponent<BaseObject>(),
        _ when id.EndsWith("_mine", StringComparison.Ordinal) => root.AddComponent<FarmingUtilityObject>(),
        _ => root.AddComponent<UpgradableBaseObject>(),
    };

    /// <summary>
    /// Assembles what the stations have in common and returns the component, so the caller can fill
    /// the fields of its own type. The wreck has a fixed size of 2, whatever the model's bounds.
    /// </summary>
    private static T Station<T>(GameObject root, Mesh mesh) where T : StaticBaseObject, new()
    {
        var model = Part(root, "Model", mesh);
        var wreck = Part(root, "Wreck", BuildingModels.Wreck(2f));
        wreck.SetActive(false);
        Collider(root, mesh.Bounds);
        root.AddComponent<Outline>();
        var station = root.AddComponent<T>();
        station.renderObjects = [model];
        station.destroyed = wreck;
        station.infoCanvas = BadgeWidgets.AddBadge(root, root.Transform, mesh.Bounds.Max.Y + 0.8f);
        return station;
    }

    /// <summary>
    /// Only the crane is handed over as the part to hide on idle, so the scaffold stays visible
    /// while a finished job waits to be claimed.
    /// </summary>
    private static void BuildEffect(GameObject root)
    {
        Part(root, "Scaffold", EffectModels.Scaffold());
        var crane = Part(root, "Crane", EffectModels.CraneJib());
        crane.Transform.LocalPosition = new Vector3(2.1f, 0f, 1.9f);
        crane.AddComponent<CraneSwing>();
        root.AddComponent<BaseObjectEffect>().objectsToDisableOnIdle = crane;
    }

    /// <summary>The digger and its dust; set upright inside, as the effect is spawned turned over on its back.</summary>
    private static void ClearEffect(GameObject root)
    {
        // The quarter turn about X cancels the one the effect is spawned with. Parts therefore
        // belong under this object; one hung directly on the root would lie on its back.
        var upright = new GameObject("Upright", root.Transform);
        upright.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Part(upright, "Digger", EffectModels.Digger());
        var dust = Part(upright, "Dust", EffectModels.Dust());
        // An idle effect loses its dust but keeps the digger.
        root.AddComponent<BaseObjectEffect>().objectsToDisableOnIdle = dust;
    }

    /// <summary>
    /// Has no BaseObjectEffect, and so no idle look; RevealEffectAnimation is its only behaviour.
    /// </summary>
    private static void RevealEffect(GameObject root)
    {
        Part(root, "Ring", EffectModels.RevealRing());
        root.AddComponent<RevealEffectAnimation>();
    }

    /// <summary>
    /// The part takes the parent's layer as it is now and does not follow later changes. It starts
    /// at the parent's origin, so callers move it afterwards where needed.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, Mesh mesh)
    {
        var part = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        part.AddComponent<MeshRenderer>().Mesh = mesh;
        return part;
    }

    /// <summary>
    /// The bounds are used as the root's local space, which fits because the main model sits
    /// unmoved at the root's origin.
    /// </summary>
    private static void Collider(GameObject root, Bounds bounds)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Center = bounds.Center;
        box.Size = bounds.Size;
    }
}
