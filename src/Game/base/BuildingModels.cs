/*
 * Turns a kind's id, a 0-based level and an accent colour into meshes by gathering coloured
 * primitives in a ModelParts and finishing with ToMesh. Colour is running state there: it is set
 * first, and the parts added after it take it, so moving a colour line recolours what follows.
 * Build picks one method per main building, while Defence joins a stand with a head chosen by id
 * and passes on where they meet. Heights are worked out first and reused by the parts stacked on
 * top, so a change to one shifts the others. Buildings stand on y = 0 with their doors towards
 * negative z, whereas barrels point along positive z.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Korvane.Base;

/// <summary>
/// The low-poly model of each building kind at each level, built from primitives: every kind has a shape and a
/// body colour of its own, grows taller with its level and gains parts at levels 4, 7 and 10; the accent (roofs,
/// trims, crystals) is the level's colour.
/// </summary>
public static class BuildingModels
{
    private static readonly Color Concrete = Color.FromBytes(176, 172, 164);
    private static readonly Color Steel = Color.FromBytes(150, 158, 168);
    private static readonly Color DarkSteel = Color.FromBytes(62, 66, 74);
    private static readonly Color Glass = Color.FromBytes(52, 84, 122);
    /// <summary>
    /// Besides walls and markings, this is the starting colour of each defence's trim, and no head
    /// method sets another, so a change here shows on all of them.
    /// </summary>
    private static readonly Color White = Color.FromBytes(236, 236, 230);
    private static readonly Color Wood = Color.FromBytes(150, 102, 60);
    private static readonly Color Gold = Color.FromBytes(240, 190, 50);
    private static readonly Color Glow = Color.FromBytes(255, 150, 40);
    private static readonly Color Signal = Color.FromBytes(220, 50, 40);

    /// <summary>
    /// Built on the first call of Radar and kept, so later callers get the same mesh instance and
    /// share whatever is done to it.
    /// </summary>
    private static readonly Lazy<Mesh> radar = new(MakeRadar);

    /// <summary>The model of a kind at a level (0-based); an unknown kind gets a plain block. Defences come in parts (<see cref="Defence"/>).</summary>
    public static Mesh Build(string id, int level, Color accent)
    {
        var p = new ModelParts();
        // A negative level counts as the first. There is no upper bound here, so a level above 11
        // goes on growing the model past the last level in BuildingLooks.
        var l = Math.Max(level, 0);
        switch (id)
        {
            case "headquarter":
                Headquarters(p, l, accent);
                break;
            case "vault":
                Vault(p, l, accent);
                break;
            case "builder":
                Builder(p, l, accent);
                break;
            case "shop":
                ResearchPlant(p, l, accent);
                break;
            case "factory":
                AssemblyPlant(p, l, accent);
                break;
            case "forge":
                Forge(p, l, accent);
                break;
            case "fl_mine":
                FuelMine(p, l, accent);
                break;
            case "sc_mine":
                CashMine(p, l, accent);
                break;
            // Defence ids end up here too, since their models come from Defence. The block's
            // centre is at half its height of 1.5, which puts its underside on the ground.
            default:
                p.Color = accent;
                p.Box(new Vector3(0f, 0.75f, 0f), new Vector3(2f, 1.5f, 2f));
                break;
        }

        // The name shows the level counted from 1, so "vault" at level 0 is named "vault 1",
        // written the same under any culture.
        return p.ToMesh(id + " " + (l + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A heap of broken pieces as wide as the building, for its wreck.</summary>
    public static Mesh Wreck(float width)
    {
        var p = new ModelParts { Color = Color.FromBytes(70, 66, 62) };
        // Half the width, so the offsets below read as fractions of the way from the centre to the
        // edge. For a width of 4 the slab is 3.6 by 3.2 and the first beam 1.8 long and 0.4 left
        // of centre times 2, that is at x = -0.8; thicknesses and the dark lump keep their size at
        // any width.
        var w = width * 0.5f;
        p.Box(new Vector3(0f, 0.15f, 0f), new Vector3(width * 0.9f, 0.3f, width * 0.8f), 8f);
        p.Color = Color.FromBytes(96, 90, 84);
        p.LeaningBox(new Vector3(-w * 0.4f, 0.45f, w * 0.2f), new Vector3(w * 0.9f, 0.25f, 0.5f), 24f, 30f);
        p.LeaningBox(new Vector3(w * 0.35f, 0.4f, -w * 0.25f), new Vector3(w * 0.8f, 0.22f, 0.45f), -18f, -40f);
        p.Color = Color.FromBytes(40, 38, 36);
        p.Blob(new Vector3(w * 0.1f, 0.35f, w * 0.4f), new Vector3(0.8f, 0.5f, 0.7f), 0);
        return p.ToMesh("wreck");
    }

    /// <summary>
    /// The growth factor rises in a straight line from 1 at level 0 to 1.66 at level 11. Methods
    /// multiply only some sizes by it, mostly heights, so footprints stay as they are.
    /// </summary>
    private static float Grow(int level) => 1f + (0.06f * level);

    /// <summary>Where the headquarters' radar stands on its roof at a level (0-based), in the building's space.</summary>
    public static Vector3 RadarMount(int level) => new(-1.25f, 0.6f + HeadquartersHeight(level), 1.25f);

    /// <summary>The headquarters' radar: a mast with a dish leaning out on its arm, turned as a whole about the mast.</summary>
    public static Mesh Radar() => radar.Value;

    /// <summary>
    /// Height of the main block alone, from 1.6 at level 0 to 3.14 at level 11. RadarMount and
    /// Headquarters both use it, which keeps the radar on the roof; the plinth (0.4) and the roof
    /// slab (0.2) make up the 0.6 that RadarMount adds.
    /// </summary>
    private static float HeadquartersHeight(int level) => 1.6f + (0.14f * level);

    /// <summary>
    /// The mast stands on the y axis with its foot at y = 0, so turning the mesh about y leaves the
    /// mast in place and swings only the arm and dish, and placing it at RadarMount sets the foot
    /// on the roof.
    /// </summary>
    private static Mesh MakeRadar()
    {
        var p = new ModelParts { Color = DarkSteel };
        p.Cylinder(new Vector3(0f, 0.1f, 0f), 0.22f, 0.2f, 8);
        p.Color = Steel;
        p.Cylinder(new Vector3(0f, 0.45f, 0f), 0.06f, 0.7f, 5);
        p.Box(new Vector3(0.2f, 0.8f, 0f), new Vector3(0.5f, 0.08f, 0.08f));
        p.Color = White;
        p.LeaningBox(new Vector3(0.45f, 0.85f, 0f), new Vector3(0.08f, 0.7f, 0.9f), -20f);
        p.Color = Signal;
        p.Sphere(new Vector3(0.3f, 0.86f, 0f), 0.06f, 0);
        return p.ToMesh("radar");
    }

    private static void Headquarters(ModelParts p, int level, Color accent)
    {
        // Everything above the plinth is stacked from this height. At level 0 the block runs from
        // 0.4 to 2.0, the roof slab to 2.2 and the tower to 3.3, where the cone begins.
        var h = HeadquartersHeight(level);
        p.Color = Concrete;
        p.Box(new Vector3(0f, 0.2f, 0f), new Vector3(4.8f, 0.4f, 4.8f));
        p.Color = Color.FromBytes(206, 212, 222);
        p.Box(new Vector3(0f, 0.4f + (h / 2f), 0f), new Vector3(3.6f, h, 3.6f));
        p.Color = Glass;
        // Slightly wider than the block (3.66 against 3.6), so the window band stands 0.03 proud
        // of each wall; at equal width the faces would coincide and flicker.
        p.Box(new Vector3(0f, 0.4f + (h * 0.62f), 0f), new Vector3(3.66f, 0.34f, 3.66f));
        p.Color = accent;
        p.Box(new Vector3(0f, 0.5f + h, 0f), new Vector3(3.9f, 0.2f, 3.9f));
        var towerHeight = 1.1f + (0.16f * level);
        // Top of the tower, from which the cone, mast and lamp are placed. The mast starts 0.85
        // above it, just inside the cone's tip at 0.9, so no gap shows.
        var top = 0.6f + h + towerHeight;
        p.Color = Color.FromBytes(206, 212, 222);
        p.Cylinder(new Vector3(0f, 0.6f + h + (towerHeight / 2f), 0f), 1f, towerHeight, 8);
        p.Color = Glass;
        p.Cylinder(new Vector3(0f, top - 0.35f, 0f), 1.04f, 0.3f, 8);
        p.Color = accent;
        p.Cone(new Vector3(0f, top + 0.45f, 0f), 1.25f, 0.9f, 8);
        p.Color = Steel;
        p.Cylinder(new Vector3(0f, top + 1.6f, 0f), 0.06f, 1.5f, 5);
        p.Color = Signal;
        p.Sphere(new Vector3(0f, top + 2.4f, 0f), 0.16f, 0);
        // The level thresholds 3, 6 and 9 are 0-based and stand for levels 4, 7 and 10. The checks
        // are separate rather than else branches, so a higher level keeps the parts of the lower
        // ones.
        if (level >= 3)
        {
            p.Color = Color.FromBytes(206, 212, 222);
            p.Box(new Vector3(2.1f, 1f, -1.1f), new Vector3(1.4f, 1.2f, 2f));
            p.Color = accent;
            p.Prism(new Vector3(2.1f, 1.85f, -1.1f), new Vector3(1.5f, 0.5f, 2.1f));
        }

        if (level >= 6)
        {
            // The pad's upper face is at 0.54, and the three white bars that form an H are centred
            // at 0.56 so that they rise just above it.
            p.Color = DarkSteel;
            p.Cylinder(new Vector3(-1.9f, 0.48f, -1.8f), 1f, 0.12f, 12);
            p.Color = White;
            p.Box(new Vector3(-2.15f, 0.56f, -1.8f), new Vector3(0.12f, 0.04f, 0.9f));
            p.Box(new Vector3(-1.65f, 0.56f, -1.8f), new Vector3(0.12f, 0.04f, 0.9f));
            p.Box(new Vector3(-1.9f, 0.56f, -1.8f), new Vector3(0.5f, 0.04f, 0.12f));
        }

        if (level >= 9)
        {
            p.Color = Steel;
            // This dish takes the roof corner with positive x, because RadarMount already holds
            // the one with negative x at nearly the same z.
            p.Cylinder(new Vector3(1.2f, 0.7f + h, 1.2f), 0.08f, 0.5f, 5);
            p.Blob(new Vector3(1.2f, 1.05f + h, 1.2f), new Vector3(1.3f, 0.3f, 1.3f));
        }
    }

    private static void Vault(ModelParts p, int level, Color accent)
    {
        var g = Grow(level);
        var h = 1.3f * g;
        p.Color = Concrete;
        p.Box(new Vector3(0f, 0.15f, 0f), new Vector3(4.2f, 0.3f, 3.6f));
        p.Color = Color.FromBytes(214, 174, 72);
        p.Box(new Vector3(0f, 0.3f + (h / 2f), 0f), new Vector3(3.6f, h, 3f));
        p.Color = accent;
        p.Box(new Vector3(0f, 0.4f + h, 0f), new Vector3(3.8f, 0.2f, 3.2f));
        p.Color = DarkSteel;
        // The door's radius follows the growth factor only up to 1.3, which level 5 reaches, so it
        // goes from 0.62 to 0.806 and then stays. Its centre lies 0.02 in front of the wall at z =
        // -1.5, leaving its back sunk in the wall.
        p.Disc(new Vector3(0f, 0.3f + (h * 0.5f), -1.52f), 0.62f * MathF.Min(g, 1.3f), 0.14f);
        p.Color = Steel;
        p.Box(new Vector3(0f, 0.3f + (h * 0.5f), -1.62f), new Vector3(0.9f, 0.1f, 0.08f));
        p.Box(new Vector3(0f, 0.3f + (h * 0.5f), -1.62f), new Vector3(0.1f, 0.9f, 0.08f));
        if (level >= 3)
        {
            p.Color = Color.FromBytes(190, 150, 60);
            p.Box(new Vector3(-2.3f, 0.75f, 0.6f), new Vector3(0.9f, 0.9f, 1.2f));
            p.Box(new Vector3(2.3f, 0.75f, 0.6f), new Vector3(0.9f, 0.9f, 1.2f));
        }

        if (level >= 6)
        {
            p.Color = Gold;
            for (var i = 0; i < 3; i++)
            {
                // The roof's upper face is at 0.5 + h. Each stack is 0.3 taller than the one
                // before (0.3, 0.6, 0.9), and its centre is raised by half its own height so that
                // all three stand on the roof.
                p.Cylinder(new Vector3(-0.9f + (i * 0.9f), 0.5f + h + (0.15f * (i + 1)), 0.4f), 0.32f, 0.3f * (i + 1), 10);
            }
        }

        if (level >= 9)
        {
            p.Color = accent;
            // Centred on the roof's upper face, so only the upper half of the mound, 0.45 high, is
            // visible.
            p.Blob(new Vector3(0f, 0.5f + h, -0.4f), new Vector3(1.6f, 0.9f, 1.2f));
        }
    }

    private static void Builder(ModelParts p, int level, Color accent)
    {
        var g = Grow(level);
        p.Color = Concrete;
        p.Box(new Vector3(0f, 0.1f, 0f), new Vector3(4f, 0.2f, 3.4f));
        p.Color = Wood;
        p.Box(new Vector3(-0.6f, 0.85f, 0.2f), new Vector3(2.4f, 1.3f, 2.2f));
        p.Color = accent;
        p.Prism(new Vector3(-0.6f, 1.85f, 0.2f), new Vector3(2.7f, 0.8f, 2.4f), 90f);
        p.Color = Color.FromBytes(90, 60, 36);
        p.Box(new Vector3(-0.6f, 0.7f, -0.92f), new Vector3(0.7f, 1f, 0.06f));
        // Only the crane grows with the level; the hut keeps its size. The mast goes from 3 at
        // level 0 to 4.98 at level 11, while the jib placed on it stops lengthening at 3.9 from
        // level 5.
        var mast = 3f * g;
        var yellow = Color.FromBytes(244, 196, 40);
        p.Color = yellow;
        p.Box(new Vector3(1.3f, 0.2f + (mast / 2f), -0.6f), new Vector3(0.28f, mast, 0.28f));
        p.Box(new Vector3(0.9f, 0.3f + mast, -0.6f), new Vector3(3f * MathF.Min(g, 1.3f), 0.22f, 0.22f));
        p.Color = DarkSteel;
        p.Box(new Vector3(2.1f, 0.15f + mast, -0.6f), new Vector3(0.5f, 0.45f, 0.4f));
        p.Box(new Vector3(-0.3f, mast - 0.4f, -0.6f), new Vector3(0.04f, 1f, 0.04f));
        if (level >= 3)
        {
            p.Color = Wood;
            p.Box(new Vector3(1.4f, 0.45f, 1.1f), new Vector3(0.8f, 0.5f, 0.8f), 15f);
            // Rests on the lower crate, whose top is at 0.7, and is turned by another angle so the
            // two don't line up.
            p.Box(new Vector3(1.45f, 0.95f, 1.1f), new Vector3(0.6f, 0.5f, 0.6f), 35f);
        }

        if (level >= 6)
        {
            p.Color = Steel;
            p.LyingCylinder(new Vector3(-0.6f, 0.4f, 1.55f), 0.35f, 1.6f);
        }

        if (level >= 9)
        {
            p.Color = yellow;
            p.Box(new Vector3(1.3f, 0.6f + mast, -0.6f), new Vector3(0.5f, 0.5f, 0.5f));
        }
    }

    private static void ResearchPlant(ModelParts p, int level, Color accent)
    {
        var g = Grow(level);
        p.Color = Concrete;
        p.Cylinder(new Vector3(0f, 0.15f, 0f), 2.5f, 0.3f, 12);
        p.Color = White;
        var h = 1.1f * g;
        p.Cylinder(new Vector3(0f, 0.3f + (h / 2f), 0f), 1.9f, h, 12);
        p.Color = accent;
        p.Cylinder(new Vector3(0f, 0.3f + h, 0f), 1.98f, 0.16f, 12);
        // The dome is an ellipsoid centred near the top of the drum, so its lower half is hidden
        // inside. Its height stops growing at 3.36 once the factor passes 1.4, from level 7.
        p.Blob(new Vector3(0f, 0.35f + h, 0f), new Vector3(3.2f, 2.4f * MathF.Min(g, 1.4f), 3.2f), 2);
        p.Color = Glass;
        p.Box(new Vector3(0f, 0.3f + (h * 0.45f), -1.85f), new Vector3(1f, h * 0.7f, 0.12f));
        p.Color = Steel;
        p.Cylinder(new Vector3(1.7f, 0.8f + (h / 2f), 1.2f), 0.22f, h + 1f, 6);
        if (level >= 3)
        {
            p.Color = White;
            p.Box(new Vector3(-2.1f, 0.8f, 0.6f), new Vector3(1.2f, 1f, 1.6f));
            p.Color = accent;
            p.Blob(new Vector3(-2.1f, 1.3f, 0.6f), new Vector3(1f, 0.8f, 1.2f));
        }

        if (level >= 6)
        {
            p.Color = Steel;
            p.Cylinder(new Vector3(-1.2f, 0.6f + h, 1.4f), 0.07f, 1.4f, 5);
            p.Blob(new Vector3(-1.2f, 1.4f + h, 1.4f), new Vector3(1.1f, 0.28f, 1.1f));
        }

        if (level >= 9)
        {
            p.Color = Color.FromBytes(120, 240, 230);
            // The height has to follow the dome's tip, which depends on both h and the capped
            // factor. At level 9 h is 1.694, the tip is at about 3.72 and the ball's underside at
            // about 3.62, so the ball sits on the dome; at level 11 they still touch. Check this
            // again when changing the dome.
            p.Sphere(new Vector3(0f, 1.6f + (h * 1.4f), 0f), 0.35f, 1);
        }
    }

    private static void AssemblyPlant(ModelParts p, int level, Color accent)
    {
        var g = Grow(level);
        p.Color = Concrete;
        p.Box(new Vector3(0f, 0.1f, 0f), new Vector3(5f, 0.2f, 4.2f));
        var wall = Color.FromBytes(120, 146, 130);
        var h = 1.4f * g;
        p.Color = wall;
        p.Box(new Vector3(0f, 0.2f + (h / 2f), 0.4f), new Vector3(4.2f, h, 3f));
        p.Color = accent;
        p.Prism(new Vector3(0f, 0.2f + h + 0.5f, 0.4f), new Vector3(4.4f, 1f, 3.2f), 90f);
        p.Color = DarkSteel;
        // A centre at 0.42 h with a height of 0.84 h makes the door start on the floor slab at any
        // level. It pokes 0.06 out of the front wall at z = -1.1, and the yellow lintel a little
        // further, covering its upper edge.
        p.Box(new Vector3(0f, 0.2f + (h * 0.42f), -1.12f), new Vector3(2.6f, h * 0.84f, 0.08f));
        p.Color = Color.FromBytes(230, 190, 40);
        p.Box(new Vector3(0f, 0.2f + (h * 0.86f), -1.14f), new Vector3(2.8f, 0.14f, 0.06f));
        if (level >= 3)
        {
            p.Color = wall;
            // Centred at the hall's wall top with twice the wall's height, so it starts on the
            // slab and ends at 0.2 + 2h, where the glass cabin sits.
            p.Cylinder(new Vector3(-2.3f, 0.2f + h, 1.6f), 0.45f, 2f * h, 8);
            p.Color = Glass;
            p.Cylinder(new Vector3(-2.3f, 0.2f + (2f * h), 1.6f), 0.6f, 0.4f, 8);
        }

        if (level >= 6)
        {
            p.Color = DarkSteel;
            p.Cylinder(new Vector3(2.6f, 0.25f, -1.6f), 0.9f, 0.1f, 12);
            p.Color = White;
            p.Box(new Vector3(2.6f, 0.32f, -1.6f), new Vector3(0.5f, 0.04f, 0.1f));
        }

        if (level >= 9)
        {
            p.Color = wall;
            p.Box(new Vector3(0f, 0.2f + (h / 2f), 2.4f), new Vector3(3.4f, h * 0.8f, 1.2f));
        }
    }

    private static void Forge(ModelParts p, int level, Color accent)
    {
        var g = Grow(level);
        var stone = Color.FromBytes(120, 104, 96);
        p.Color = Concrete;
        p.Box(new Vector3(0f, 0.1f, 0f), new Vector3(3.8f, 0.2f, 3.4f));
        p.Color = stone;
        var h = 1.3f * g;
        p.Box(new Vector3(0f, 0.2f + (h / 2f), 0.3f), new Vector3(3f, h, 2.4f));
        p.Color = accent;
        p.Prism(new Vector3(0f, 0.2f + h + 0.35f, 0.3f), new Vector3(3.2f, 0.7f, 2.6f), 90f);
        p.Color = Glow;
        p.Box(new Vector3(0f, 0.2f + (h * 0.35f), -0.92f), new Vector3(1f, h * 0.5f, 0.06f));
        p.Color = Color.FromBytes(90, 80, 76);
        // Scaled by the same factor as the walls, so the chimney stays above the roof ridge: 2.6
        // against 2.2 at level 0, and about 4.18 against 3.06 at level 11.
        var chimney = 2.4f * g;
        p.Box(new Vector3(1f, 0.2f + (chimney / 2f), 0.8f), new Vector3(0.6f, chimney, 0.6f));
        p.Color = Glow;
        p.Box(new Vector3(1f, 0.25f + chimney, 0.8f), new Vector3(0.5f, 0.12f, 0.5f));
        p.Color = DarkSteel;
        p.Box(new Vector3(-0.9f, 0.45f, -1.35f), new Vector3(0.9f, 0.5f, 0.5f));
        p.Box(new Vector3(-0.9f, 0.78f, -1.35f), new Vector3(1.2f, 0.18f, 0.55f));
        if (level >= 3)
        {
            p.Color = Color.FromBytes(90, 80, 76);
            // Starts on the slab like the main chimney and reaches 0.8 of its height; the centre
            // must stay at half of that, 0.4, if the height is changed.
            p.Box(new Vector3(-1f, 0.2f + (chimney * 0.4f), 0.9f), new Vector3(0.5f, chimney * 0.8f, 0.5f));
        }

        if (level >= 6)
        {
            p.Color = Glow;
            p.Sphere(new Vector3(1f, 0.6f + chimney, 0.8f), 0.3f, 1);
        }

        if (level >= 9)
        {
            p.Color = Steel;
            p.LyingCylinder(new Vector3(0f, 0.6f, 1.75f), 0.3f, 2.4f);
        }
    }

    private static void FuelMine(ModelParts p, int level, Color accent)
    {
        var g = Grow(level);
        var tanks = level >= 6 ? 3 : 2;
        p.Color = Concrete;
        p.Box(new Vector3(0f, 0.1f, 0f), new Vector3(3.4f, 0.2f, 3f));
        for (var i = 0; i < tanks; i++)
        {
            // Spreads the tanks evenly from -0.9 to 0.9: two stand at the ends, and the third from
            // level 6 lands on 0. Multiplying by the float first keeps the division from being a
            // whole-number one, and Math.Max would prevent a division by zero if there were a
            // single tank.
            var x = -0.9f + (1.8f * i / Math.Max(tanks - 1, 1));
            var h = 1.5f * g;
            p.Color = Color.FromBytes(222, 232, 214);
            p.Cylinder(new Vector3(x, 0.2f + (h / 2f), 0.5f), 0.62f, h, 10);
            p.Color = accent;
            p.Cylinder(new Vector3(x, 0.2f + (h * 0.6f), 0.5f), 0.66f, 0.2f, 10);
            p.Blob(new Vector3(x, 0.2f + h, 0.5f), new Vector3(1.24f, 0.5f, 1.24f));
        }

        p.Color = DarkSteel;
        var derrick = 2.2f * g;
        // The two legs mirror each other in x and in the sign of their lean, so a change to one
        // needs the opposite change in the other; the beam lies at the height derrick gives.
        p.LeaningBox(new Vector3(-0.4f, 0.2f + (derrick / 2f), -0.9f), new Vector3(0.12f, derrick, 0.12f), 12f);
        p.LeaningBox(new Vector3(0.4f, 0.2f + (derrick / 2f), -0.9f), new Vector3(0.12f, derrick, 0.12f), -12f);
        p.Box(new Vector3(0f, 0.2f + derrick, -0.9f), new Vector3(1.6f, 0.16f, 0.2f));
        p.Color = Color.FromBytes(40, 40, 44);
        p.Blob(new Vector3(0.7f, 0.1f + derrick, -0.9f), new Vector3(0.5f, 0.4f, 0.3f), 0);
        if (level >= 3)
        {
            p.Color = Steel;
            p.LyingCylinder(new Vector3(0f, 0.5f, 1.25f), 0.14f, 2.6f);
        }

        if (level >= 9)
        {
            p.Color = accent;
            p.Box(new Vector3(0f, 0.5f, -1.45f), new Vector3(2.4f, 0.6f, 0.12f));
        }
    }

    private static void CashMine(ModelParts p, int level, Color accent)
    {
        var g = Grow(level);
        p.Color = Concrete;
        p.Box(new Vector3(0f, 0.1f, 0f), new Vector3(3.4f, 0.2f, 3f));
        var h = 1.2f * g;
        p.Color = Color.FromBytes(236, 226, 196);
        p.Box(new Vector3(0f, 0.2f + (h / 2f), 0.4f), new Vector3(2.6f, h, 1.9f));
        p.Color = accent;
        p.Prism(new Vector3(0f, 0.2f + h + 0.35f, 0.4f), new Vector3(2.8f, 0.7f, 2.1f), 90f);
        p.Color = Color.FromBytes(60, 120, 70);
        p.Box(new Vector3(0f, 0.2f + (h * 0.45f), -0.57f), new Vector3(0.9f, h * 0.6f, 0.06f));
        p.Color = Gold;
        // Whole-number division gives one stack for levels 0 to 2, two from 3, three from 6 and
        // four from 9, in place of the level checks the other buildings use.
        var stacks = 1 + (level / 3);
        for (var i = 0; i < stacks; i++)
        {
            // The remainder varies the heights in four steps from 0.25 to 0.61, and shifts them
            // with each level. At level 3 the first stack gets 3 and is 0.61 high, the second gets
            // 4 % 4 = 0 and is 0.25.
            var height = 0.25f + (0.12f * ((level + i) % 4));
            p.Cylinder(new Vector3(-1.2f + (0.62f * i), 0.2f + (height / 2f), -1.05f), 0.26f, height, 10);
        }
    }

    /// <summary>The parts of a defence kind at a level (0-based); see <see cref="DefenceModel"/>.</summary>
    public static DefenceModel Defence(string id, int level, Color accent)
    {
        var l = Math.Max(level, 0);
        // Picks the body colour and the method that builds the head. The casts give the switch a
        // type to which the bare method names in the other arms convert. Both blocker towers, and
        // any unknown id, take the last arm and become obelisks.
        var (body, head) = id switch
        {
            "turret000" => (Color.FromBytes(108, 122, 78), (DefenceHead)GunTurret),
            "turret001" => (Color.FromBytes(78, 84, 96), Cannon),
            "turret002" => (Wood, Ballista),
            "turret003" => (Color.FromBytes(70, 90, 110), StormCoil),
            _ => (Color.FromBytes(92, 88, 100), (DefenceHead)Obelisk),
        };
        var name = id + " " + (l + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var stand = new ModelParts();
        var top = Stand(stand, l, accent, body);
        var (headParts, trim, barrel) = (new ModelParts(), new ModelParts { Color = White }, new ModelParts());
        // Must run before the meshes are made, as it fills all three part lists. The coil and the
        // obelisk add nothing to the barrel, so that mesh is made from no parts. The accent isn't
        // passed on: only the stand wears it.
        var (barrelPivot, barrelLength) = head(headParts, trim, barrel, l, body);
        return new DefenceModel(stand.ToMesh(name + " stand"), headParts.ToMesh(name + " head"), trim.ToMesh(name + " trim"), barrel.ToMesh(name + " barrel"),
            new Vector3(0f, top, 0f), barrelPivot, barrelLength);
    }

    /// <summary>A defence's stand, taller with its level; answers the height of its top, where the head turns.</summary>
    private static float Stand(ModelParts p, int level, Color accent, Color body)
    {
        var g = Grow(level);
        p.Color = Concrete;
        p.Cylinder(new Vector3(0f, 0.3f, 0f), 1.2f, 0.6f, 8);
        p.Color = accent;
        p.Cylinder(new Vector3(0f, 0.62f, 0f), 1.05f, 0.1f, 8);
        // The stand rises 0.12 per level above the fixed 0.6 base, reaching 1.92 at level 11. At
        // level 0 the column between them would have no height, so it is left out.
        var baseTop = 0.6f + (0.12f * level);
        if (level > 0)
        {
            p.Color = body;
            p.Cylinder(new Vector3(0f, 0.6f + ((baseTop - 0.6f) / 2f), 0f), 0.8f, baseTop - 0.6f, 8);
        }

        if (level >= 6)
        {
            p.Color = DarkSteel;
            for (var i = 0; i < 4; i++)
            {
                // Starting at 45 degrees and going on by quarter turns puts the four posts on the
                // diagonals, at about 0.88 along x and z for the radius of 1.25.
                var angle = (i * MathF.PI / 2f) + (MathF.PI / 4f);
                p.Box(new Vector3(MathF.Cos(angle) * 1.25f, 0.35f, MathF.Sin(angle) * 1.25f), new Vector3(0.35f, 0.7f * g, 0.35f));
            }
        }

        // The head is placed at this height, so it must follow any change to the column; at level
        // 0 it is 0.65, just within the accent ring, which ends at 0.67.
        return baseTop + 0.05f;
    }

    /// <summary>Builds a head with its trim and barrel; answers the barrel's pivot in the head and its length.</summary>
    private delegate (Vector3 Pivot, float Length) DefenceHead(ModelParts head, ModelParts trim, ModelParts barrel, int level, Color body);

    private static (Vector3, float) GunTurret(ModelParts head, ModelParts trim, ModelParts barrel, int level, Color body)
    {
        head.Color = body;
        head.Box(new Vector3(0f, 0.35f, 0f), new Vector3(1f, 0.7f, 1.1f));
        trim.Box(new Vector3(0f, 0.72f, -0.1f), new Vector3(0.7f, 0.06f, 0.7f));
        barrel.Color = DarkSteel;
        var length = 1.1f + (0.06f * level);
        var guns = level >= 3 ? 3 : 2;
        for (var i = 0; i < guns; i++)
        {
            // Centres the row of guns about x = 0: two stand at -0.14 and 0.14, three at -0.28, 0
            // and 0.28. Dividing by 2f keeps the half that whole numbers would drop.
            var x = (i - ((guns - 1) / 2f)) * 0.28f;
            // The barrel's coordinates start at the pivot, not at the head's origin: each gun
            // begins at z = 0 and ends at the returned length, so tilting the mesh turns it about
            // its rear end.
            barrel.Box(new Vector3(x, 0f, length / 2f), new Vector3(0.1f, 0.1f, length));
        }

        barrel.Box(new Vector3(0f, 0f, 0.05f), new Vector3((guns * 0.28f) + 0.1f, 0.22f, 0.2f));
        return (new Vector3(0f, 0.45f, 0.5f), length);
    }

    private static (Vector3, float) Cannon(ModelParts head, ModelParts trim, ModelParts barrel, int level, Color body)
    {
        head.Color = body;
        head.Blob(new Vector3(0f, 0.35f, 0f), new Vector3(1.5f, 1.1f, 1.5f));
        trim.Cylinder(new Vector3(0f, 0.02f, 0f), 0.78f, 0.12f, 10);
        var length = 1.3f + (0.08f * level);
        // The cylinder is made upright, so it is first turned from y to z and then pushed forward
        // by half its length to start at the pivot. Matrices here apply from left to right; in the
        // other order the push would be turned as well and the barrel would hang below the pivot.
        barrel.Add(MeshBuilder.Cylinder(0.2f + (0.01f * level), length, 8, DarkSteel), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, length / 2f));
        return (new Vector3(0f, 0.6f, 0.35f), length);
    }

    private static (Vector3, float) Ballista(ModelParts head, ModelParts trim, ModelParts barrel, int level, Color body)
    {
        head.Color = body;
        head.Box(new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 1.4f));
        // Full width of the bow. Each arm is half of it and centred a quarter out, so the two meet
        // in the middle, and their opposite leans mirror each other.
        var span = 1.8f + (0.08f * level);
        trim.LeaningBox(new Vector3(-span / 4f, 0f, 0.3f), new Vector3(span / 2f, 0.12f, 0.12f), -12f);
        trim.LeaningBox(new Vector3(span / 4f, 0f, 0.3f), new Vector3(span / 2f, 0.12f, 0.12f), 12f);
        barrel.Color = White;
        barrel.Box(new Vector3(0f, 0f, 0.3f), new Vector3(0.07f, 0.07f, 1.8f));
        barrel.Color = DarkSteel;
        // The cone is turned like the cannon's barrel, so its tip points forward. It covers z from
        // 1.2, where the shaft ends, to 1.4, which is the length returned below.
        barrel.Add(MeshBuilder.Cone(0.1f, 0.2f, 4, DarkSteel), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 1.3f));
        return (new Vector3(0f, 0.66f, 0f), 1.4f);
    }

    private static (Vector3, float) StormCoil(ModelParts head, ModelParts trim, ModelParts barrel, int level, Color body)
    {
        // Three rings at level 0 and one more every third level, six at level 11. Each is 0.06
        // narrower in radius than the one beneath, so the sixth is 0.32; many more would bring the
        // radius to zero.
        var rings = 3 + (level / 3);
        for (var i = 0; i < rings; i++)
        {
            head.Color = i % 2 == 0 ? Steel : body;
            head.Cylinder(new Vector3(0f, 0.15f + (i * 0.32f), 0f), 0.62f - (i * 0.06f), 0.26f, 10);
        }

        trim.Sphere(Vector3.Zero, 0.42f, 1);
        // Rises by the same 0.32 per ring as the stack, which keeps the pivot 0.49 above the top
        // ring whatever their number.
        return (new Vector3(0f, 0.45f + (rings * 0.32f), 0f), 0.5f);
    }

    /// <summary>The blocker towers' obelisk; its charges leave from the orb on top, which is its trim.</summary>
    private static (Vector3, float) Obelisk(ModelParts head, ModelParts trim, ModelParts barrel, int level, Color body)
    {
        var h = 1.8f + (0.12f * level);
        head.Color = body;
        head.Box(new Vector3(0f, h / 2f, 0f), new Vector3(0.7f, h, 0.7f), 45f);
        trim.Sphere(new Vector3(0f, h + 0.45f, 0f), 0.48f, 0);
        trim.Box(new Vector3(0f, h * 0.7f, 0f), new Vector3(0.76f, 0.12f, 0.76f), 45f);
        // The pivot is the orb's centre and the length is zero, so the two must move together for
        // charges to leave from the orb.
        return (new Vector3(0f, h + 0.45f, 0f), 0f);
    }
}
