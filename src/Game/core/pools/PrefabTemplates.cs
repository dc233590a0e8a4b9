/*
 * Registers under fixed names the plain templates for hit, death, base and weapon effects, and a
 * template for the manager that gives them out. Register builds each mesh once and stores a
 * callback that puts it on a new root, so later instances share that mesh, while the points card
 * builds its objects anew for each root. The manager's callback adds a PrefabManager and passes it
 * to Fill, which looks the names up in the template registry at that moment. Register must
 * therefore run before a manager is made, and whatever replaces a template must be registered
 * between the two.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.Pools;

/// <summary>
/// The templates the <see cref="PrefabManager"/> hands out, and the manager's own template that holds them. Their
/// looks are simple stand-ins (a puff, a flash, a plain card); the parts of the game that use them register their
/// full templates under the same names, which replaces these. The helicopter card and the ability icon have no
/// stand-in: the workshop registers them, and a manager made without the workshop holds neither.
/// </summary>
public static class PrefabTemplates
{
    /// <summary>
    /// These strings are registry keys: Register stores under them and Fill looks up by them, so a
    /// replacement template must use exactly the same string to be found.
    /// </summary>
    public const string PrefabManagerTemplate = "PrefabManager";
    public const string HitGroundEffect = "HitGroundEffect";
    public const string HitMetalEffect = "HitMetalEffect";
    public const string HitRockEffect = "HitRockEffect";
    public const string HitWaterEffect = "HitWaterEffect";
    public const string HeliGroundDeath = "HeliGroundDeath";
    public const string HeliWaterDeath = "HeliWaterDeath";
    public const string FinalFireworksVfx = "FinalFireworksVfx";
    public const string UIAbilityItem = "UIAbilityItem";
    public const string PointsEffect = "PointsEffect";
    public const string HeliSelectButton = "HeliSelectButton";
    public const string BuildEffect = "BuildEffect";
    public const string RevealEffect = "RevealEffect";
    public const string ClearBaseObjectEffect = "ClearBaseObjectEffect";
    public const string BaseHealEffect = "BaseHealEffect";
    public const string HealParticle = "HealParticle";
    public const string PlayerMachineGun = "PlayerMachineGun";
    public const string PlayerRocketLauncher = "PlayerRocketLauncher";
    public const string PlayerBurstWeapon = "PlayerBurstWeapon";

    /// <summary>Remote references of the debris on areas not yet cleared; their models are made under these keys.</summary>
    public static readonly string[] Clearables = ["debris_rocks", "debris_trees", "debris_wreck"];

    /// <summary>Remote reference of the base's free-site marker.</summary>
    public const string SelectableMarker = "selectable_marker";

    /// <summary>
    /// Base tints, reused by several templates. Translucent effects derive theirs at the call with
    /// WithAlpha, so a change to Sand alters both the ground hit and, at alpha 0.6, the build
    /// effect, and Rock also colours the debris.
    /// </summary>
    private static readonly Color Sand = Color.FromBytes(170, 130, 80);
    private static readonly Color Steel = Color.FromBytes(200, 205, 215);
    private static readonly Color Rock = Color.FromBytes(110, 105, 100);
    private static readonly Color Foam = Color.FromBytes(225, 240, 255);
    private static readonly Color Fire = Color.FromBytes(255, 140, 40);
    private static readonly Color Heal = Color.FromBytes(90, 220, 120);
    private static readonly Color Card = Color.FromBytes(40, 52, 70);

    /// <summary>Registers every template; the last registration of a name is the one instantiated.</summary>
    public static void Register()
    {
        // No name is checked for an earlier registration, so running this after a fuller template
        // was registered would put the plain look back over it.
        Puff(HitGroundEffect, 0.25f, Sand);
        Puff(HitMetalEffect, 0.15f, Steel);
        Puff(HitRockEffect, 0.2f, Rock);
        Puff(HitWaterEffect, 0.3f, Foam);
        Puff(HeliGroundDeath, 1.2f, Fire);
        Puff(HeliWaterDeath, 1.2f, Foam);
        Puff(BuildEffect, 0.8f, Sand.WithAlpha(0.6f));
        Puff(RevealEffect, 1f, Color.White.WithAlpha(0.6f));
        Puff(ClearBaseObjectEffect, 0.9f, Rock.WithAlpha(0.7f));
        Puff(BaseHealEffect, 0.9f, Heal.WithAlpha(0.5f));
        Puff(HealParticle, 0.12f, Heal);
        Fireworks();
        Barrel(PlayerMachineGun, 0.05f, 0.6f);
        Barrel(PlayerRocketLauncher, 0.12f, 0.5f);
        Barrel(PlayerBurstWeapon, 0.08f, 0.55f);
        UICard(PointsEffect, new Vector2(120f, 48f), "+0");
        Debris();
        // Built outside the callback so that the markers share one mesh: a flat disc of radius 1
        // and thickness 0.05, half transparent.
        var marker = MeshBuilder.Cylinder(1f, 0.05f, 24, Color.White.WithAlpha(0.5f));
        Templates.Register(SelectableMarker, root => root.AddComponent<MeshRenderer>().Mesh = marker);
        // The callback only runs Fill when a manager's root is built, so templates registered
        // after this line but before that moment are still picked up.
        Templates.Register(PrefabManagerTemplate, static root => Fill(root.AddComponent<PrefabManager>()));
    }

    /// <summary>
    /// Names that Register itself supplies are read with Get; the two it does not supply go through
    /// TryGet and leave their field null, so users of those fields must allow for null.
    /// </summary>
    private static void Fill(PrefabManager prefabs)
    {
        prefabs.hitGroundEffect = Templates.Get(HitGroundEffect);
        prefabs.hitMetalEffect = Templates.Get(HitMetalEffect);
        prefabs.hitRockEffect = Templates.Get(HitRockEffect);
        prefabs.hitWaterEffect = Templates.Get(HitWaterEffect);
        prefabs.heliGroundDeath = Templates.Get(HeliGroundDeath);
        prefabs.heliWaterDeath = Templates.Get(HeliWaterDeath);
        prefabs.finalFireworksVfx = Templates.Get(FinalFireworksVfx);
        // The two sprites are not templates and have no registry name; each manager gets its own
        // pair, made here.
        prefabs.skullSprite = new Sprite("skull", new Vector2(32f), Color.FromBytes(235, 235, 225));
        prefabs.heartSprite = new Sprite("heart", new Vector2(32f), Color.FromBytes(230, 60, 70));
        // The workshop registers the ability icon; a world without the workshop's screens hands out none.
        prefabs.abilityItem = Templates.TryGet(UIAbilityItem, out var abilityItem) ? abilityItem : null;
        prefabs.pointsEffect = Templates.Get(PointsEffect);
        prefabs.heliSelectPrefab = Templates.TryGet(HeliSelectButton, out var card) ? card : null;
        // The debris and the marker are handed over as names, not as templates, so they are
        // resolved by whoever uses them. The array is the shared static one, not a copy: changing
        // an element through the manager changes it for everyone.
        prefabs.clearablePrefabs = Clearables;
        prefabs.selectablePrefab = SelectableMarker;
        prefabs.buildEffect = Templates.Get(BuildEffect);
        prefabs.revealEffect = Templates.Get(RevealEffect);
        prefabs.clearBaseObjectEffect = Templates.Get(ClearBaseObjectEffect);
        prefabs.baseHealEffect = Templates.Get(BaseHealEffect);
        prefabs.healParticle = Templates.Get(HealParticle);
        prefabs.playerMachineGun = Templates.Get(PlayerMachineGun);
        prefabs.playerRocketLauncher = Templates.Get(PlayerRocketLauncher);
        prefabs.playerBurstWeapon = Templates.Get(PlayerBurstWeapon);
    }

    /// <summary>
    /// The mesh is made before registering and captured by the callback, so an instance costs a
    /// renderer but no new geometry. Altering the mesh itself would show on every instance.
    /// </summary>
    private static void Puff(string name, float radius, Color color)
    {
        var mesh = MeshBuilder.Sphere(radius, 1, color);
        Templates.Register(name, root => root.AddComponent<MeshRenderer>().Mesh = mesh);
    }

    /// <summary>
    /// Nine small spheres on a circle of radius 2, merged into one mesh so the whole burst needs a
    /// single renderer.
    /// </summary>
    private static void Fireworks()
    {
        var builder = new MeshBuilder();
        Color[] sparks = [Color.FromBytes(255, 90, 90), Color.FromBytes(255, 220, 80), Color.FromBytes(110, 200, 255)];
        for (var i = 0; i < 9; i++)
        {
            // Steps of 40 degrees. For i = 4 the angle is 160 degrees, the colour index 4 % 3 = 1
            // and the height 3 + 1 = 4. Colour and height both follow i % 3, so each colour keeps
            // its own height (3, 4 or 5) with its three sparks 120 degrees apart.
            var angle = i * MathF.Tau / 9f;
            builder.Color = sparks[i % sparks.Length];
            builder.AddSphere(new Vector3(MathF.Cos(angle) * 2f, 3f + (i % 3), MathF.Sin(angle) * 2f), 0.25f, 0);
        }

        var mesh = builder.ToMesh(FinalFireworksVfx);
        Templates.Register(FinalFireworksVfx, root => root.AddComponent<MeshRenderer>().Mesh = mesh);
    }

    /// <summary>
    /// An eight-sided cylinder in one dark tint; only radius and length tell the three weapons
    /// apart.
    /// </summary>
    private static void Barrel(string name, float radius, float length)
    {
        var mesh = MeshBuilder.Cylinder(radius, length, 8, Color.FromBytes(60, 64, 70));
        Templates.Register(name, root => root.AddComponent<MeshRenderer>().Mesh = mesh);
    }

    /// <summary>
    /// Unlike the meshes, nothing is built ahead: the callback creates the image, child and label
    /// per root, so one card's text can change without touching another's.
    /// </summary>
    private static void UICard(string name, Vector2 size, string text) => Templates.Register(name, root =>
    {
        RectTransform.Of(root).SizeDelta = size;
        root.AddComponent<Image>().Color = Card;
        // The caption is a child object of its own, stretched over the card, so its text is
        // centred on the card whatever size is passed.
        var caption = new GameObject("Label", root.Transform);
        RectTransform.Of(caption).Stretch();
        var label = caption.AddComponent<Label>();
        label.Text = text;
        label.Alignment = Alignment.MiddleCenter;
        label.FontSize = 20f;
    });

    private static void Debris()
    {
        // Each mesh takes its name from Clearables, and the loop below registers it by that name,
        // so the order of that array decides which shape each key gets: 0 rocks, 1 trees, 2 wreck.
        var rocks = new MeshBuilder { Color = Rock }.AddBox(new Vector3(-0.4f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 0.7f))
            .AddBox(new Vector3(0.45f, 0.2f, 0.2f), new Vector3(0.5f, 0.4f, 0.5f)).ToMesh(Clearables[0]);
        var trees = new MeshBuilder { Color = Color.FromBytes(60, 140, 70) }.AddCone(new Vector3(0f, 0.9f, 0f), 0.6f, 1.4f, 7)
            .AddCone(new Vector3(0.9f, 0.7f, 0.3f), 0.45f, 1.1f, 7).ToMesh(Clearables[1]);
        // The heights are chosen to stack: the box is 0.5 high, and the prism's y of 0.7 is that
        // 0.5 plus half its own height of 0.4.
        var wreck = new MeshBuilder { Color = Color.FromBytes(120, 90, 70) }.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(1.4f, 0.5f, 0.6f))
            .AddPrism(new Vector3(0.2f, 0.7f, 0f), new Vector3(0.8f, 0.4f, 0.6f)).ToMesh(Clearables[2]);
        foreach (var mesh in new[] { rocks, trees, wreck })
        {
            // The loop variable is new on each pass, so each callback keeps its own mesh instead
            // of all three ending up with the wreck.
            Templates.Register(mesh.Name, root => root.AddComponent<MeshRenderer>().Mesh = mesh);
        }
    }
}
