/*
 * Opens the attack, outcome and flight screens in a UIWorld of a given window size and checks the
 * rectangles their widgets take up on screen. Each test calls Open first, which fills the shared
 * record, sets the static game data, starts the interface and shows the attack screen; the other
 * two tests then replace that screen with their own. Each screen is filled with content and given
 * frames to run before Bounds measures it. AssertLaidOut then compares the panels with the window
 * and with one another, and AssertFits compares a text with its own box. Dispose clears static
 * hooks that Open set.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Rules;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>The raid's screens at the window sizes a desktop offers: nothing leaves the window, no panel covers another, every name fits its row.</summary>
[Collection("Engine")]
public sealed class RaidScreenLayoutTests : IDisposable
{
    /// <summary>
    /// Open adds the squad to this record, and both the rules and the interface's player read the
    /// same instance. xUnit builds a new test object for each case, so the squad goes in once; a
    /// second Open in one test would add it again.
    /// </summary>
    private readonly PlayerDataClient record = RulesFixture.Player();
    private readonly TemporaryFolder settings = new();
    /// <summary>
    /// Null until Open has run, which is why Dispose allows for a test that failed before the
    /// interface started.
    /// </summary>
    private UIWorld? ui;

    /// <summary>
    /// The shapes matter as much as the sizes: 4:3, 16:9 at two scales, and a square.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 800, 800 } };

    public void Dispose()
    {
        // The fallback and the sprite loader are static, so they would outlive this test and reach
        // the next one in the collection.
        RulesContext.SetFallback(null);
        RemoteSprites.Loader = null!;
        ui?.Dispose();
        settings.Dispose();
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_attack_screen_keeps_its_list_and_its_panel_apart_and_inside_the_window(int width, int height)
    {
        var screen = Open(width, height);
        screen.Show(UIScreenAttack.Category.EnemySelection, showTactical: false);
        ui!.Frames(2);
        Assert.Equal(6, screen.Opponents.Count);

        // Both rectangles are measured once and serve the later checks too, which take the two
        // panels to stay in place when the category changes.
        var list = Bounds(Child(screen, "List"));
        var info = Bounds(Child(screen, "Info"));
        AssertLaidOut(width, height, ("list", list), ("info", info), ("close", Bounds(Child(screen, "Close"))), ("title", Bounds(Child(screen, "Title"))));
        foreach (var row in screen.Opponents)
        {
            Assert.True(Inside(Bounds(row.GameObject), list), $"the row of {row.playerName!.Text} leaves the list");
            AssertFits(row.playerName);
        }

        screen.Show(UIScreenAttack.Category.HelicopterSelection, showTactical: false);
        ui.Frames(2);
        Assert.Equal(3, screen.Helicopters.Count);
        AssertLaidOut(width, height, ("list", list), ("info", info), ("view", Bounds(Child(screen, "View"))), ("missions", Bounds(Child(screen, "Missions"))));

        // The inspector hides the world, and the buttons and the opponent over it, but never what the choice needs.
        screen.HeliSelected(screen.Helicopters[1]);
        ui.Frames(2);
        AssertLaidOut(
            width,
            height,
            ("list", list),
            ("inspector", Bounds(screen.helicopterInspector!.GameObject)),
            ("attack power", Bounds(Child(screen, "Attack power"))),
            ("clock", Bounds(Child(screen, "Clock"))),
            ("attack", Bounds(screen.attackButton!.GameObject)));
        // The cards are checked with the inspector open, against the list's rectangle from the
        // first category.
        foreach (var row in screen.Helicopters)
        {
            Assert.True(Inside(Bounds(row.GameObject), list), $"the card of {row.heliName!.Text} leaves the list");
            AssertFits(row.heliName);
            AssertFits(row.powerLevelText!);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_outcome_keeps_its_cards_skulls_bar_loot_and_buttons_apart_and_inside_the_window(int width, int height)
    {
        // The attack screen that Open returns is not needed here; the call is made for the world
        // it sets up, and hideAllScreens puts the attack screen away.
        Open(width, height);
        var outcome = ui!.Screens.ShowScreen<UIScreenAttackOutcome>(ScreenType.AttackOutcome, hideAllScreens: true)!;
        // Full destruction by a single helicopter gives three skulls and two bonus skulls, and
        // seven-digit loot makes long numbers, so the row and the labels are tried with wide
        // content.
        var result = new MatchResult { destroyedPercent = 1f, SC = 1_234_567, FL = 7_654_321 };
        result.helicopterXpGained["h1"] = 20;
        outcome.LevelComplete(result);
        // At 60 frames a second this is ten seconds, enough for the skulls and the counting loot
        // to finish before anything is measured.
        ui.Frames(600);
        Assert.True(outcome.continueButton!.GameObject.ActiveSelf, "the outcome was not told in ten seconds");
        Assert.Equal((3, 2), (outcome.Skulls.Count, outcome.BonusSkulls.Count));

        var cards = Bounds(Child(outcome, "Helicopters"));
        var skulls = Bounds(Child(outcome, "Skulls"));
        AssertLaidOut(
            width,
            height,
            ("result", Bounds(outcome.resultText!.GameObject)),
            ("cards", cards),
            ("skulls", skulls),
            ("bonus", Bounds(outcome.skullText!.GameObject)),
            ("bar", Bounds(Child(outcome, "Destroyed"))),
            ("cash", Bounds(Child(outcome, "Loot SC"))),
            ("fuel", Bounds(Child(outcome, "Loot FL"))),
            ("buttons", Bounds(Child(outcome, "Buttons"))));
        Assert.All(outcome.Cards, c => Assert.True(Inside(Bounds(c.GameObject), cards), "a card leaves its row"));
        Assert.All(outcome.Cards, AssertBadgesClear);
        Assert.All(outcome.Skulls.Concat(outcome.BonusSkulls), s => Assert.True(Inside(Bounds(s), skulls), "a skull leaves its row"));
        AssertFits(outcome.skullText);
        AssertFits(outcome.cashText!);
        AssertFits(outcome.fuelText!);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_flight_display_keeps_its_panels_apart_and_inside_the_window(int width, int height)
    {
        Open(width, height);
        var hud = ui!.Screens.ShowScreen<UIScreenInGame>(ScreenType.UIInGame, hideAllScreens: true)!;
        hud.coolDownIndicator!.SetActive(true);
        // One ability is made for each button the display has, so the whole panel is filled
        // however many buttons there are; the passives below follow the same rule.
        hud.SetAbilitiesActive([.. hud.abilityActiveButtons.Select(static _ => new TitleData.Abilities.Active { type = HeliAbility.Havoc, rage_cost = 10 })]);
        hud.SetAbilitiesPassive([.. hud.abilityPassiveIcons.Select(static _ => new TitleData.Abilities.Passive { type = HeliAbility.ArcherResist })]);
        hud.autoShootFeedback!.ShowFeedback(false);
        ui.Frames(2);

        AssertLaidOut(
            width,
            height,
            ("health", Bounds(Child(hud, "Health"))),
            ("rage", Bounds(Child(hud, "Rage"))),
            ("damage", Bounds(Child(hud, "Damage"))),
            ("quit", Bounds(Child(hud, "Quit"))),
            ("abilities", Bounds(Child(hud, "Abilities"))),
            ("passives", Bounds(Child(hud, "Passives"))),
            ("auto fire message", Bounds(Child(hud, "Auto shoot message"))),
            ("rockets", Bounds(Child(hud, "Rockets"))),
            ("auto fire", Bounds(Child(hud, "Auto shoot"))));
        // Swap takes exactly the place of Quit, so only Quit is in the list above: two equal
        // rectangles would count there as one covering the other.
        Assert.Equal(Bounds(Child(hud, "Quit")), Bounds(Child(hud, "Swap")));
        AssertFits(hud.autoShootFeedback.feedbackText!);
        AssertFits(hud.damageText!);
    }

    /// <summary>
    /// Builds the world in a fixed order: squad, rules and static tables, then the interface, then
    /// its player and opponents, and only then the attack screen, so that each step finds what it
    /// reads. It returns that screen after one frame.
    /// </summary>
    private UIScreenAttack Open(int width, int height)
    {
        foreach (var (id, kind) in new[] { ("h1", "heli1"), ("h2", "heli2"), ("h3", "heli3") })
        {
            record.helicopters.Add(RulesFixture.Heli(kind, id));
            record.heliSlots.slots.Add(id);
        }

        // The rules' small game with the raid's title data, whose stat boosts the inspector shows.
        RulesContext.SetFallback(() => new RulesContext { Player = record, Now = RulesFixture.Now, TitleData = RaidGameData.Tables, Catalog = RulesFixture.Kinds });
        Catalog.SetCatalog(RulesFixture.Kinds);
        TitleData.SetTitleData(RaidGameData.Tables);
        Settings.Use(new StoredSettings(settings.Path));
        ui = UIWorld.Start(
            static () =>
            {
                // The inspector's picture and preview look the kinds up among the assets.
                foreach (var id in RulesFixture.Kinds.helicopters.Keys)
                {
                    ResourceFolders.Add(AssetManager.HelicoptersFolder, new GameAssetData { name = id, previewAddresable = "preview." + id, spriteAddressable = "icon." + id });
                    Templates.Register("preview." + id, static root => root.AddComponent<MeshRenderer>());
                }

                // The task is already complete when returned, so each picture is a plain white 4
                // by 4 sprite and nothing is fetched.
                RemoteSprites.Loader = static reference => Task.FromResult(new Sprite(reference, new Vector2(4f), Color.White));

                Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
            },
            width,
            height);
        ui.Player.Record = record;
        // The added words make the names long on purpose for the row check: "Captain Vane the
        // Unbroken" has 25 characters.
        var opponents = new GameObject("Opponents").AddComponent(new FixedOpponents
        {
            List = [.. RaidScreensWorld.OpponentNames.Select(static n => new EnemyData { id = "bot", name = n + " the Unbroken", buildings = [RulesFixture.MainBuilding("vault", 2)] })],
        });
        ui.Services.Register((FixedOpponents)opponents);
        var screen = ui.Screens.ShowScreen<UIScreenAttack>(ScreenType.Attack, hideAllScreens: true)!;
        ui.Frame();
        return screen;
    }

    /// <summary>
    /// Requires each panel to lie inside the window and no two to overlap. Any line the interface
    /// has logged fails the check as well, with the log as the message.
    /// </summary>
    private void AssertLaidOut(int width, int height, params (string Name, Rect Bounds)[] panels)
    {
        var window = new Rect(0f, 0f, width, height);
        foreach (var (name, bounds) in panels)
        {
            Assert.True(Inside(bounds, window), $"{name} {bounds} leaves the window");
        }

        for (var i = 0; i < panels.Length; i++)
        {
            // Starting at i + 1 compares each pair once and no panel with itself; the flight
            // display's nine panels make 36 pairs.
            for (var j = i + 1; j < panels.Length; j++)
            {
                Assert.False(Overlap(panels[i].Bounds, panels[j].Bounds), $"{panels[i].Name} {panels[i].Bounds} covers {panels[j].Name} {panels[j].Bounds}");
            }
        }

        Assert.True(ui!.LogLines.Count == 0, string.Join("\n", ui.LogLines));
    }

    /// <summary>The experience a raid earned, and its VIP bonus, shown on the card and covering neither its icon nor its level.</summary>
    private void AssertBadgesClear(HeliSelectButton card)
    {
        var face = Bounds(card.GameObject);
        // The level is measured by the parent of its number, so the whole badge behind the digits
        // must stay clear, not just the text.
        var covered = new[] { ("icon", Bounds(card.icon!.GameObject)), ("level", Bounds(card.levelNumberText!.Transform.Parent!.GameObject)) };
        foreach (var text in new[] { card.xpText!, card.xpTextElite! })
        {
            var badge = Bounds(text.Transform.Parent!.GameObject);
            // A hidden badge still has a rectangle and could pass the checks below, so being shown
            // is asserted first.
            Assert.True(text.GameObject.ActiveInHierarchy, $"the badge '{text.Text}' is not shown");
            Assert.True(Inside(badge, face), $"the badge '{text.Text}' {badge} leaves its card {face}");
            Assert.All(covered, c => Assert.False(Overlap(badge, c.Item2), $"the badge '{text.Text}' {badge} covers the card's {c.Item1} {c.Item2}"));
            AssertFits(text);
        }
    }

    /// <summary>
    /// The preferred width is in canvas units while Bounds is in screen pixels, so it is scaled
    /// first: 200 units at a scale of 0.5 need 100 pixels, and a box of 99.5 or more passes.
    /// </summary>
    private void AssertFits(Label text)
    {
        var scale = text.GetComponentInParent<Canvas>()!.ScaleFactor;
        Assert.True(text.PreferredWidth * scale <= Bounds(text.GameObject).Width + 0.5f, $"'{text.Text}' is wider than its place");
    }

    /// <summary>
    /// Finds widgets by name, hidden ones included, and takes the first match. First throws when
    /// there is none, so renaming a widget breaks the test at this call.
    /// </summary>
    private static GameObject Child(Component root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(c => c.GameObject.Name == name).GameObject;

    private static Rect Bounds(GameObject widget) => RectTransform.Of(widget).GetScreenBounds();

    /// <summary>
    /// Half a pixel of leeway on each side absorbs rounding from scaling: in a window 800 wide, a
    /// right edge at 800.4 is inside and one at 800.6 is not.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The shared stretch must exceed half a pixel on both axes. Panels spanning 0 to 100 and 100
    /// to 200 share 0 and only touch; panels that stand apart give a negative number.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X) > 0.5f && Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y) > 0.5f;
}
