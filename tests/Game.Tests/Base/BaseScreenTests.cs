/*
 * Drives the base screen in a UI world built on a fixture record and checks what the attack button
 * does, how long the tooltip stays, and that the layout holds at several window sizes. A test
 * first fills the record (through Squad or directly), then calls Open, which sets the rules
 * fallback, starts the world and shows the screen; ui and opponents are null until then. Tap sends
 * real pointer clicks to widgets found by name with Child, and the results are read from the
 * popups, the active screen and the opponents' load count. Dispose takes down the fallback and the
 * world.
 */
using Korvane.Base;
using Korvane.Base.Hud;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid.Screens;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Raid.Screens;
using Skyraid.Tests.Game.Rules;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Base;

/// <summary>The base screen on a fixture record: its attack button, its tooltip line, and its layout at the window sizes a desktop offers.</summary>
[Collection("Engine")]
public sealed class BaseScreenTests : IDisposable
{
    /// <summary>
    /// Neither this nor Focus is text from the screen. They mark rows where no warning is expected;
    /// any other expected value is the warning's header, compared letter for letter.
    /// </summary>
    private const string Opponents = "the opponents";
    private const string Focus = "the tutorial's pointer";

    private readonly PlayerDataClient record = RulesFixture.Player();
    private UIWorld? ui;
    private FixedOpponents? opponents;

    /// <summary>
    /// Helicopters outside the squad do not count: with one in the squad and one outside, two are
    /// ready, yet the warning for limited power still shows. The tutorial rows have too few
    /// helicopters for a raid without a warning, so they prove that the step decides before the
    /// count does.
    /// </summary>
    public static TheoryData<string, int, int, int, FTUE_STEP?, bool, string> AttackCases => new()
    {
        // case, squad ready, squad repairing, ready outside the squad, tutorial step, attack step, what the button does
        { "one ready", 1, 0, 0, null, false, "LIMITED ATTACK POWER" },
        { "one ready, one repairing", 1, 1, 0, null, false, "LIMITED ATTACK POWER" },
        { "one ready in the squad, one outside it", 1, 0, 1, null, false, "LIMITED ATTACK POWER" },
        { "all repairing", 0, 2, 0, null, false, "NO AVAILABLE HELICOPTERS" },
        { "no helicopter", 0, 0, 0, null, false, "NO AVAILABLE HELICOPTERS" },
        { "two ready", 2, 0, 0, null, false, Opponents },
        { "early tutorial step", 0, 0, 0, FTUE_STEP.StartCleaning, false, Focus },
        { "tutorial attack step", 0, 0, 0, FTUE_STEP.FirstAttack, true, Opponents },
        { "late tutorial step", 1, 0, 0, FTUE_STEP.RealBreed, false, Opponents },
    };

    /// <summary>Window sizes from the smallest a desktop window opens at up, and one taller than wide for its share.</summary>
    public static TheoryData<int, int> Windows => new() { { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 800, 800 } };

    public void Dispose()
    {
        // The fallback is static and its lambda holds this test's record, so it is cleared before
        // another test can read it. The world is null when a test ends before Open, hence the
        // conditional call.
        RulesContext.SetFallback(null);
        ui?.Dispose();
    }

    [Theory]
    [MemberData(nameof(AttackCases))]
    public void The_attack_button_opens_the_opponents_warns_first_with_one_or_no_helicopter_ready_and_early_in_the_tutorial_only_points_the_way(
        string name, int ready, int repairing, int outside, FTUE_STEP? step, bool isAttack, string expected)
    {
        Assert.NotNull(name);
        // The squad goes into the record before Open hands that record to the world.
        Squad(ready, repairing, outside);
        var screen = Open();
        var focused = 0;
        // Counts the calls that would point at the tutorial's target, so the test can tell one
        // call from none or several.
        ui!.Services.FocusTutorialTarget = () => focused++;
        if (step is { } current)
        {
            // Rows with a null step skip this, so they run without a step set by the test.
            FTUEManager.CurrentStep = new FtueStepData { step = current, isAttack = isAttack };
        }

        Tap(Child<Button>(screen, "Attack"));

        var popup = ui.Popups.GetPopup<UIPopupLimitedAttackPower>(PopupType.LimitedAttackPower)!;
        // True for the rows that carry a header text, false for the two markers. Popup, pointer
        // and active screen are all checked on each row, so an outcome that happens in addition to
        // the expected one fails too.
        Assert.Equal(expected is not (Focus or Opponents), ui.IsShown(PopupType.LimitedAttackPower));
        Assert.Equal(expected == Focus ? 1 : 0, focused);
        Assert.Equal(expected == Opponents ? ScreenType.Attack : ScreenType.Base, ui.Screens.GetActiveScreen());
        if (expected == Opponents)
        {
            var attack = ui.Screens.GetScreen<UIScreenAttack>(ScreenType.Attack)!;
            // The tutorial's raid has its own opponent, and goes straight to the helicopters.
            Assert.Equal(
                isAttack ? (UIScreenAttack.Category.HelicopterSelection, "SELECT HELICOPTER") : (UIScreenAttack.Category.EnemySelection, "SELECT TARGET"),
                (attack.state, attack.headerText!.Text));
            // Exactly one load: opening the attack screen must fetch the opponents, and must not
            // do so twice.
            Assert.Equal(1, opponents!.Loads);
        }

        if (ui.IsShown(PopupType.LimitedAttackPower))
        {
            Assert.Equal(expected, popup.headerText!.Text);
        }
    }

    [Fact]
    public void The_warning_offers_to_stay_home_or_attack_anyway_and_either_answer_closes_it()
    {
        // Squad is not called here, so no helicopter is ready and the variant for a count of zero
        // appears.
        var screen = Open();
        Tap(Child<Button>(screen, "Attack"));
        var popup = ui!.Popups.GetPopup<UIPopupLimitedAttackPower>(PopupType.LimitedAttackPower)!;
        Assert.Equal(UIPopupLimitedAttackPower.PopupType.AvailableHelisCount0, popup.currentType);
        Assert.Equal("All helicopters are under repair now!\nDo you want to ATTACK ANYWAY?", popup.descriptionText!.Text);
        Assert.Equal(["NO", "ATTACK"], [LabelOf(popup.primaryButton!), LabelOf(popup.secondaryButton!)]);

        Tap(popup.primaryButton!);
        Assert.False(ui.IsShown(PopupType.LimitedAttackPower));

        // Another popup is opened beneath the warning this time. Attacking must close that one as
        // well, which is why the check below asks whether any popup is showing and not just the
        // warning.
        ui.Popups.ShowPopup(PopupType.Speedup);
        ui.Popups.ShowPopup<UIPopupLimitedAttackPower>(PopupType.LimitedAttackPower).Setup(UIPopupLimitedAttackPower.PopupType.AvailableHelisCount1);
        ui.Frame();
        Tap(popup.secondaryButton!);
        Assert.False(ui.Popups.IsShowing());
        Assert.Equal(ScreenType.Attack, ui.Screens.GetActiveScreen());
        // The count runs over the whole test, so it also shows that the earlier NO loaded no
        // opponents.
        Assert.Equal(1, opponents!.Loads);
    }

    [Fact]
    public void A_tooltip_shows_for_five_seconds_each_call_with_its_own_text_and_the_screen_opens_without_one()
    {
        var screen = Open();
        Assert.False(screen.tooltipGO!.ActiveSelf);

        screen.ShowTooltip("Build a Fuel Mine");
        Assert.Equal("Build a Fuel Mine", screen.tooltipText!.Text);
        // The two checks stand at 290 and 310 frames, on either side of the moment the tooltip
        // goes. At sixty frames a second that is about 4.8 and 5.2 seconds.
        ui!.Frames(290);
        Assert.True(screen.tooltipGO.ActiveSelf);
        ui.Frames(20);
        Assert.False(screen.tooltipGO.ActiveSelf);

        // No frames are run between this call and the check, so the tooltip cannot have timed out;
        // leaving the screen and coming back must have hidden it.
        screen.ShowTooltip("Go to the vault");
        ui.Screens.ShowScreen(ScreenType.Store);
        ui.Screens.ShowScreen(ScreenType.Base);
        Assert.False(screen.tooltipGO.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_on_the_base_screen_covers_anything_else_and_every_text_fits_its_panel(int width, int height)
    {
        // Large figures and a sixteen-character player id make the texts wide, so the fit checks
        // below test something.
        record.SC = 123_456_789;
        record.FL = 98_765_432;
        var screen = Open(width, height);
        ui!.Player.PlayerId = "0123456789ABCDEF";
        // The tooltip is shown so that it takes part in the overlap check. The 70 frames run below
        // are well short of its five seconds, so it is still up when the bounds are taken.
        screen.ShowTooltip("Upgrade your vault to store more");
        var bar = screen.GetComponentInChildren<UITopBar>()!;
        var bottom = screen.GetComponentInChildren<UIBottomBar>()!;
        // The id was set after the screen had opened, so the name is written again here.
        bar.SetName();

        // Past the counters' roll, so they show the record's figures.
        ui.Frames(70);

        var window = new Rect(0f, 0f, width, height);
        // The player's panel has to stay first: the checks on the level and the defence power
        // below use panels[0] as their container.
        var panels = new List<(string Name, Rect Bounds)> { ("player", Bounds(Child<UIButtonOpenScreen>(screen, "Player"))) };
        panels.AddRange(TopBarTemplate.Currencies.Select(c => (c, Bounds(Child<Image>(bar, c)))));
        panels.Add(("tooltip", Bounds(screen.tooltipGO!.GetComponent<Image>()!)));
        panels.AddRange(BaseScreenTemplate.ScreenButtons.Select(b => (b.Text, Bounds(Child<Button>(screen, b.Text)))));
        panels.Add(("hangar", Bounds(Child<Button>(screen, "Hangar"))));
        panels.Add(("attack", Bounds(Child<Button>(screen, "Attack"))));
        panels.Add(("attack power", Bounds(Child<Image>(bottom, "Attack power"))));
        panels.Add(("squad", Bounds(Child<Image>(bottom, "Squad"))));
        foreach (var (name, bounds) in panels)
        {
            Assert.True(Inside(bounds, window), $"{name} {bounds} leaves the window");
        }

        for (var i = 0; i < panels.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no panel with itself.
            for (var j = i + 1; j < panels.Count; j++)
            {
                Assert.False(Overlap(panels[i].Bounds, panels[j].Bounds), $"{panels[i].Name} {panels[i].Bounds} covers {panels[j].Name} {panels[j].Bounds}");
            }
        }

        // Joining the lines puts the logged text into the failure message, where a bare count
        // would say nothing about the cause.
        Assert.Equal("", string.Join("\n", ui.LogLines));

        Assert.True(Inside(Bounds(bar.baseRankImageText!), panels[0].Bounds), "the level leaves the player's panel");
        Assert.True(Inside(Bounds(bar.defensePower!), panels[0].Bounds), "the defence power leaves the player's panel");
        Assert.Equal("USER ID: 0123456789ABCDEF", bar.playerName!.Text);
        // 123,456,789 is 123.456789 million, rounded to two decimals.
        Assert.Equal("123.46M", bar.moneyInfo!.text!.Text);
        // Preferred widths are in canvas units while Bounds gives screen units, so they are
        // multiplied by the scale before comparing. At a scale of 0.5 a text that prefers 200
        // needs 100 on the screen.
        var scale = screen.GetComponentInParent<Canvas>()!.ScaleFactor;
        Label[] texts = [bar.baseRankImageText!, bar.playerName, bar.defensePower!, .. new[] { bar.moneyInfo, bar.fuelInfo!, bar.hcInfo!, bar.bpInfo! }.Select(static c => c.text!), bottom.attackPowerText!, bottom.heliSlotsText!];
        foreach (var text in texts)
        {
            Assert.True(text.PreferredWidth * scale <= Bounds(text).Width + 0.5f, $"'{text.Text}' is wider than its panel ({text.PreferredWidth * scale} at {text.FontSize} in {Bounds(text).Width})");
        }
    }

    /// <summary>
    /// The order matters: the fallback is set before the world starts, and the record and the
    /// opponents are in place before the screen is shown, so its first frame already finds them.
    /// Returns the screen after that frame, with its widgets ready to be measured and tapped.
    /// </summary>
    private UIScreenBase Open(int width = 1280, int height = 720)
    {
        // The figures read the record's derived values, which need the rules' context.
        RulesContext.SetFallback(() => RulesFixture.For(record));
        ui = UIWorld.Start(BaseScreenTemplate.Register, width, height);
        ui.Player.Record = record;
        opponents = new GameObject("Opponents").AddComponent<FixedOpponents>();
        ui.Services.Register(opponents);
        ui.Screens.ShowScreen(ScreenType.Base);
        ui.Frame();
        return ui.Screens.GetScreen<UIScreenBase>(ScreenType.Base)!;
    }

    /// <summary>
    /// Adds three groups to the record: ready in the squad, repairing in the squad, and ready
    /// outside it. A recovery time of 0 means ready; one later than the fixture's Now means still
    /// under repair.
    /// </summary>
    private void Squad(int ready, int repairing, int outside)
    {
        var n = 0;
        foreach (var (count, inSquad, recovery) in new[] { (ready, true, 0L), (repairing, true, RulesFixture.Now + 60_000), (outside, false, 0L) })
        {
            // n is not reset between the groups, so instance ids stay unique: one ready and one
            // repairing give h0 and h1.
            for (var i = 0; i < count; i++, n++)
            {
                var heli = RulesFixture.Heli("heli1", "h" + n);
                heli.recoveryTime = recovery;
                record.helicopters.Add(heli);
                if (inSquad)
                {
                    // The squad refers to helicopters by instance id; those of the third group are
                    // owned but get no slot.
                    record.heliSlots.slots.Add(heli.instanceId);
                }
            }
        }
    }

    /// <summary>Presses and releases the pointer on the widget's centre and runs the frame that sees it, and more.</summary>
    private void Tap(Component widget, int frames = 1)
    {
        ui!.Input.Click(Bounds(widget).Center);
        ui.Frames(1 + frames);
    }

    /// <summary>
    /// Finds hidden widgets too. First throws when no widget has the name, so a renamed one fails
    /// the test at the lookup.
    /// </summary>
    private static T Child<T>(Component root, string name) where T : Component =>
        root.GetComponentsInChildren<T>(includeInactive: true).First(c => c.GameObject.Name == name);

    private static string LabelOf(Button button) => button.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    private static Rect Bounds(Component widget) => RectTransform.Of(widget.GameObject).GetScreenBounds();

    /// <summary>
    /// Each edge may stick out by half a unit, so rounding in the layout does not fail the test: a
    /// left edge at -0.4 is still inside a window that starts at 0.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The shared width and height must both exceed half a unit. Panels spanning 0 to 100 and 99.7
    /// to 200 share 0.3 and only touch; for panels that lie apart the difference is negative.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X) > 0.5f && Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y) > 0.5f;
}
