/*
 * Checks what the flight's display shows and what its buttons do while a raid is being flown. Each
 * test starts a world and calls Fly, then feeds the display through the IRaidScreens service or
 * directly on the hud, and reads the widgets back, in places after running frames or waiting for
 * an animation to end. Where a test changes the record in mid-flight, ShowAgain hides and shows
 * the display so that it takes the change in. Auto-fire lives in static members and a stored
 * setting that outlast a single display, so the test that counts on a starting value stores it
 * before the flight.
 */
using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Progression;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Storage;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>The flight's display over a flight of the test raid: the share destroyed, auto-fire, the swap and quit, the abilities and the damage numbers.</summary>
[Collection("Engine")]
public sealed class InGameScreenTests
{
    /// <summary>The share before and after, the skulls lit, how many of them fly in, and the percent shown: whole points, never rounded up.</summary>
    public static TheoryData<float, float, int, int, string> Shares => new()
    {
        { 0.5f, 0.72f, 1, 1, "72" },
        { 0.5f, 0.999f, 2, 2, "99" },
        { 0.72f, 0.999f, 2, 1, "99" },
        { 0f, 1f, 3, 3, "100" },
        { 0.999f, 0.5f, 0, 0, "50" },
    };

    /// <summary>The tutorial's step and the squad's helicopters already flown, and which of swap and quit shows.</summary>
    public static TheoryData<FTUE_STEP, string[], bool, bool> EndButtons => new()
    {
        { FTUE_STEP.End, [], true, false },
        { FTUE_STEP.Missions, ["h2"], true, false },
        { FTUE_STEP.End, ["h2", "h3"], false, true },
        { FTUE_STEP.FourthAttack, [], false, false },
        { FTUE_STEP.FourthAttack, ["h2", "h3"], false, false },
    };

    /// <summary>
    /// At 0.5 no skull is lit, at 0.72 one, at 0.999 two, and the third comes only with the whole
    /// base. The percent is cut, not rounded: 0.999 reads "99". A share that drops, from 0.999 to
    /// 0.5, puts the skulls out again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shares))]
    public void The_share_destroyed_shows_in_whole_points_and_a_skull_just_earned_flies_in_from_the_middle_to_its_slot(float before, float after, int lit, int flying, string percent)
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        var screens = world.Scene.Services.Get<IRaidScreens>()!;
        // This unanimated call sets the starting point, so that only skulls earned by the next
        // call fly. Going from 0.72 to 0.999 lights two, but the first was there already and just
        // one flies.
        screens.SetDamage(before, animate: false);

        screens.SetDamage(after, animate: true);
        world.Scene.Host.RunFrame();

        Assert.Equal("Destroyed: <color=#56d1e0ff>" + percent + "%</color>", world.Hud.damageText!.Text);
        var shown = world.Hud.damageIndicators.Where(static s => s.GameObject.ActiveSelf).ToList();
        Assert.Equal(lit, shown.Count);
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        // A skull counts as flying when it is more than three times its size and within a pixel of
        // the screen's middle, which holds only at the start of its flight; hence the single frame
        // run before this.
        Assert.Equal(flying, shown.Count(s => s.Transform.LocalScale.X > 3f && Vector2.Distance(Flat(s.Transform.Position), middle) < 1f));
        world.Scene.Wait(UIScreenInGame.SkullShrinkSeconds + UIScreenInGame.SkullFlySeconds + 0.1f);
        Assert.All(shown, static s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
        // The slot is the skull's parent, so a skull that has landed has its parent's position and
        // a scale of one.
        Assert.All(shown, static s => Assert.True(Vector2.Distance(Flat(s.Transform.Position), Flat(s.Transform.Parent!.Position)) < 0.5f, "a skull is off its slot"));
    }

    [Fact]
    public void A_building_that_falls_in_flight_raises_the_share_on_the_display()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        var turret = world.Scene.Base.AllUpgradableObjects.Single(static b => b.buildingData.instanceId == "e-turret");

        // One hit for the full health brings the turret down at once, with no frames run in
        // between.
        turret.Target.Hit(turret.Target.MaxHealth, HeliAbilityColor.None, true);

        // The cast cuts the fraction just as the display does. The range check below rules out 0
        // and 100, which could show without a correct share.
        var expected = (int)(100f * world.Game.gameProgressData.damageDone / world.Game.gameProgressData.totalBaseHealth);
        Assert.InRange(expected, 1, 99);
        // The number is looked for together with the signs around it, so an expected 5 isn't found
        // inside "15%".
        Assert.Contains(">" + expected + "%<", world.Hud.damageText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Auto_fire_switches_from_its_button_is_stored_at_once_and_says_so_for_a_moment()
    {
        using var world = RaidScreensWorld.Start();
        // The setting is stored before the flight starts, because the flight takes its auto-fire
        // from it; a value left by an earlier run would otherwise decide the first assertion.
        Settings.SetInt(UIScreenInGame.AutoShootSetting, 0);
        world.Fly();
        Assert.False(PlayerController.AutoShoot);
        var message = world.Hud.autoShootFeedback!;
        Assert.False(message.feedbackGo!.ActiveSelf);

        world.Driver.Tap("Auto shoot");
        // The switch, the stored setting and the message are compared right after the tap with no
        // wait between, so the setting can't be left for the end of the flight to store.
        Assert.Equal((true, 1, "AUTO SHOOT: ON"), (PlayerController.AutoShoot, Settings.GetInt(UIScreenInGame.AutoShootSetting), message.feedbackText!.Text));
        Assert.True(world.Hud.autoShootButtonFx!.ActiveSelf);

        world.Driver.Tap("Auto shoot");
        Assert.Equal((false, 0, "AUTO SHOOT: OFF"), (PlayerController.AutoShoot, Settings.GetInt(UIScreenInGame.AutoShootSetting), message.feedbackText.Text));
        Assert.False(world.Hud.autoShootButtonFx.ActiveSelf);
        Assert.True(message.feedbackGo.ActiveSelf);

        // The message stays for its hold time and then fades. The wait covers both, counted from
        // the second tap, plus a tenth of a second to spare.
        world.Scene.Wait(UIAutoShootFeedback.HoldSeconds + UIAutoShootFeedback.FadeSeconds + 0.1f);
        Assert.False(message.feedbackGo.ActiveSelf);
    }

    /// <summary>
    /// Counting h2 and h3 as flown leaves no helicopter besides the one in the air, so quit takes
    /// the place of swap. With h2 alone one is still left and swap stays. In the tutorial's fourth
    /// attack both are hidden, whatever is left.
    /// </summary>
    [Theory]
    [MemberData(nameof(EndButtons))]
    public void The_flight_offers_the_swap_while_another_helicopter_can_fly_the_quit_when_none_can_and_neither_in_the_tutorial(FTUE_STEP step, string[] alsoFlown, bool swap, bool quit)
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        world.Record.ftueStep = step;
        world.Record.matchData.usedHelis.AddRange(alsoFlown);

        // The record was changed behind the display's back, so the display is shown anew to choose
        // its buttons from it.
        ShowAgain(world);

        Assert.Equal((swap, quit), (world.Hud.swapCopterButton!.GameObject.ActiveSelf, world.Hud.quitButton!.GameObject.ActiveSelf));
    }

    [Fact]
    public void Swap_opens_the_helicopter_choice_with_a_fresh_deadline()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        world.Scene.Wait(1f);

        world.Driver.Tap("Swap");

        // The deadline counts from the moment of the swap, not from the start of the flight a
        // second earlier.
        Assert.Equal(PlayfabTime.Timestamp + GameManager.ChoiceAfterSwap, world.Game.gameProgressData.selectHelicopterTimeout);
        world.Driver.WaitFor(WidgetQuery.Showing("SELECT HELICOPTER"));
        Assert.Equal([ScreenType.Attack], world.Shown);
    }

    [Fact]
    public void Quit_with_no_helicopter_left_ends_the_battle_at_once_and_the_back_key_leaves_the_flight_alone()
    {
        using var world = RaidScreensWorld.Start();
        var helicopter = world.Fly();
        world.Record.matchData.usedHelis.AddRange(["h2", "h3"]);
        ShowAgain(world);

        // The back key gets five frames to take effect, and the same helicopter must still be
        // flying with no popup open. The attack screen differs: there, back on the next choice
        // asks whether to quit.
        world.Driver.Back();
        world.Driver.RunFrames(5);
        Assert.Same(helicopter, world.Game.CurrentPlayer);
        Assert.Equal([ScreenType.UIInGame], world.Shown);
        Assert.False(world.Scene.IsShown(Korvane.Core.UI.Popups.PopupType.Generic));

        world.Driver.Tap("Quit");
        // Quit asks nothing first: the end of the match is already issued right after the tap, and
        // only the outcome screen has to be waited for.
        Assert.Equal(["EnterMatch", "MatchOver"], world.Actions.Issued);
        world.Driver.WaitUntil(() => world.Shown.SequenceEqual([ScreenType.AttackOutcome]), "the outcome");
    }

    [Fact]
    public void The_display_keeps_the_world_drawn_under_the_flight()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        var camera = world.Scene.Cameras.GetCamera<GamePlayCamera>(GameCameraType.Game)!.Camera;
        // Drawing is switched off first, so the camera can be on at the end only if showing the
        // display switched it on.
        world.Scene.Cameras.ToggleRender(false);

        world.Scene.Services.Get<IRaidScreens>()!.ShowHud();

        Assert.False(world.Hud.disableCamera);
        Assert.True(camera.Enabled, "the display switched the world off");
    }

    [Fact]
    public void The_ability_bar_shows_one_button_per_active_ability_as_far_as_there_are_buttons_and_one_slot_per_passive()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        var hud = world.Hud;
        Assert.False(hud.abilityObject!.ActiveSelf);

        // One ability more than there are buttons is passed; the surplus one must be left out
        // without an error.
        hud.SetAbilitiesActive([.. Enumerable.Range(0, InGameScreenTemplate.ActiveAbilities + 1).Select(static _ => Ability(HeliAbility.Havoc, HeliAbilityColor.Red, 10))]);
        hud.SetAbilitiesPassive([new() { type = HeliAbility.ArcherResist }, new() { type = HeliAbility.StormResist }]);

        Assert.True(hud.abilityObject.ActiveSelf);
        // The buttons are set up but can't be pressed, as each ability costs 10 and the flight has
        // no rage yet.
        Assert.All(hud.abilityActiveButtons, static b => Assert.True(b.GameObject.ActiveSelf && b.Initialized && !b.Button!.Interactable));
        Assert.Equal([true, true, false, false], hud.abilityPassiveIcons.Select(static i => i.GameObject.ActiveSelf));

        // The icons show the shipped looks of the abilities.
        var havoc = Managers.Asset.GetAbility(HeliAbility.Havoc).sprite;
        Assert.NotNull(havoc);
        Assert.All(hud.abilityActiveButtons, b => Assert.True(b.icon!.icon!.Enabled && b.icon.icon.Sprite == havoc));
        Assert.Same(Managers.Asset.GetAbility(HeliAbility.ArcherResist).sprite, hud.abilityPassiveIcons[0].icon!.Sprite);

        // A shorter list has to switch off the buttons the longer one used. An empty one hides the
        // whole bar, although the two passive abilities set above were never taken back.
        hud.SetAbilitiesActive([Ability(HeliAbility.Havoc, HeliAbilityColor.Red, 10)]);
        Assert.Equal([true, false, false, false], hud.abilityActiveButtons.Select(static b => b.GameObject.ActiveSelf));
        hud.SetAbilitiesActive([]);
        Assert.False(hud.abilityObject.ActiveSelf);
    }

    /// <summary>
    /// The buttons tell apart by the glyph each draws on its icon: the glyph a player sees is on the button it names,
    /// so a tap on it presses that button and no other; a passive one shows its glyph too.
    /// </summary>
    [Fact]
    public void Each_ability_button_draws_its_abilitys_glyph_and_a_tap_on_the_glyph_presses_that_button()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        var hud = world.Hud;

        // At no cost, so the flight's empty rage leaves them pressable.
        TitleData.Abilities.Active[] rows =
            [Ability(HeliAbility.SummonWarrior, HeliAbilityColor.Yellow, 0), Ability(HeliAbility.Havoc, HeliAbilityColor.Red, 0), Ability(HeliAbility.StoneskinShield, HeliAbilityColor.White, 0)];
        hud.SetAbilitiesActive(rows);
        hud.SetAbilitiesPassive([new() { type = HeliAbility.ArcherResist }]);
        var pressed = new List<HeliAbility>();
        // Only the buttons that got an ability are taken; the others have none whose type could be
        // read.
        var buttons = hud.abilityActiveButtons.Take(rows.Length).ToArray();
        foreach (var button in buttons)
        {
            // Each listener holds its own button, as foreach makes a new variable for each turn,
            // and it reads the ability at the time of the press.
            button.Button!.OnClick.AddListener(() => pressed.Add(button.Ability!.type));
        }

        world.Driver.RunFrames(2);
        var glyphs = rows.Select(static r => AbilityLooks.Current.Glyph(r.type)).ToArray();
        // The glyphs must differ from one another, or a tap on a glyph could find more than one
        // button.
        Assert.Equal(glyphs.Length, glyphs.Distinct().Count());
        Assert.Equal(glyphs, buttons.Select(static b => b.icon!.glyphText!.Text));
        Assert.Equal(AbilityLooks.Current.Glyph(HeliAbility.ArcherResist), hud.abilityPassiveIcons[0].glyphText!.Text);

        // The taps go in the reverse of the buttons' order, so the list of presses matches only if
        // each glyph led to its own button.
        world.Driver.Tap(WidgetQuery.Showing(glyphs[1]));
        world.Driver.Tap(WidgetQuery.Showing(glyphs[0]));
        Assert.Equal([HeliAbility.Havoc, HeliAbility.SummonWarrior], pressed);
    }

    [Fact]
    public void An_ability_may_start_when_the_rage_pays_for_it_and_the_consumable_one_at_no_rage()
    {
        using var world = RaidScreensWorld.Start();
        var helicopter = world.Fly();
        // Fireball is made the helicopter's equipped ability, which frees it from its cost: it can
        // be pressed at no rage, and at 50, although its row asks for 80.
        helicopter.HelicopterData.equippedItems.ability = HeliAbility.Fireball;
        helicopter.HelicopterData.equippedItems.abilityEquipped = true;
        var hud = world.Hud;
        hud.SetAbilitiesActive([Ability(HeliAbility.Havoc, HeliAbilityColor.Red, 50), Ability(HeliAbility.Fireball, HeliAbilityColor.Red, 80)]);
        var (havoc, fireball) = (hud.abilityActiveButtons[0].Button!, hud.abilityActiveButtons[1].Button!);

        hud.UpdateRage(0f, 100f);
        Assert.Equal((false, true, 0f), (havoc.Interactable, fireball.Interactable, hud.powerBarFill!.FillAmount));

        // The one the rage does not pay for shows faded.
        Assert.Equal((UIAbilityButton.WaitingAlpha, 1f), (hud.abilityActiveButtons[0].iconShade!.Alpha, hud.abilityActiveButtons[1].iconShade!.Alpha));

        // A rage of 50 against a cost of 50 is enough, so the limit includes the exact cost. The
        // bar fills to 50 / 100, or 0.5.
        hud.UpdateRage(50f, 100f);
        Assert.Equal((true, true, 0.5f), (havoc.Interactable, fireball.Interactable, hud.powerBarFill.FillAmount));
        Assert.Equal(1f, hud.abilityActiveButtons[0].iconShade!.Alpha);
        world.Driver.Tap(hud.abilityActiveButtons[0].GameObject);
    }

    [Fact]
    public void A_blue_ability_waits_while_a_blue_blocker_tower_covers_the_helicopter_and_is_free_again_once_the_tower_falls()
    {
        using var world = RaidScreensWorld.Start();
        var helicopter = world.Fly();
        var hud = world.Hud;
        hud.SetAbilitiesActive([Ability(HeliAbility.Lockdown, HeliAbilityColor.Blue, 10), Ability(HeliAbility.Havoc, HeliAbilityColor.Red, 10)]);
        var (blue, red) = (hud.abilityActiveButtons[0].Button!, hud.abilityActiveButtons[1].Button!);
        var states = world.Scene.Base.baseObjectState;
        var tower = Array.FindIndex(states, static s => !s.destroyed);

        // The fields are written through the array index, so the base's own state changes and not
        // a copy. The huge range, a place four units ahead and the helicopter's own path position
        // make sure the tower covers it.
        states[tower].blueTowerRange = 1e6f;
        states[tower].position = helicopter.Transform.Position + (helicopter.Transform.Forward * 4f);
        states[tower].pathPosition = helicopter.PathProgress;
        world.Driver.WaitUntil(() => world.Game.BlueTowerInRange, "the blue tower in range");
        // The rage is sent again at full, so that the buttons are judged anew with the tower in
        // range and cost can't be what holds the blue one back. The red one shows that the tower
        // stops its own colour alone.
        hud.UpdateRage(100f, 100f);
        Assert.Equal((false, true), (blue.Interactable, red.Interactable));

        states[tower].destroyed = true;
        world.Driver.WaitUntil(() => !world.Game.BlueTowerInRange, "the blue tower's end");
        hud.UpdateRage(100f, 100f);
        Assert.Equal((true, true), (blue.Interactable, red.Interactable));
    }

    [Fact]
    public void Damage_numbers_beyond_the_pool_are_dropped_and_each_comes_back_when_it_has_faded()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        var pool = world.Hud.damageNumbers!;
        var screens = world.Scene.Services.Get<IRaidScreens>()!;

        // Six numbers more than the pool holds are asked for with no frame in between, so none can
        // fade and free its place during the loop.
        for (var i = 0; i < InGameScreenTemplate.DamageNumbers + 6; i++)
        {
            screens.ShowDamageText(Vector3.Zero, "-25");
        }

        Assert.Equal(0, pool.Free);
        Assert.Equal(InGameScreenTemplate.DamageNumbers, pool.items.Count(static n => n.GameObject.ActiveSelf && n.text!.Text == "-25"));
        world.Scene.Wait(pool.animDuration + 0.1f);
        Assert.Equal(InGameScreenTemplate.DamageNumbers, pool.Free);
        Assert.DoesNotContain(pool.items, static n => n.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_damage_number_rises_off_its_point_swells_then_shrinks_and_keeps_its_colour()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        // The raid is paused so that the helicopter, and with it the number's point, stays where
        // it is; the rise measured is then the number's own movement.
        world.Game.Pause();
        var pool = world.Hud.damageNumbers!;
        var gold = new Color(1f, 0.8f, 0f, 1f);
        pool.ShowDamageText(world.Game.CurrentPlayer!.Transform.Position, "-250", gold);
        var number = pool.items.Single(static n => n.GameObject.ActiveSelf);
        // One frame places the number on the screen before its starting height is read.
        world.Scene.Host.RunFrame();
        var start = Flat(number.Transform.Position);

        var scales = new List<float>();
        var rise = 0f;
        // Each turn samples the number before it runs the frame, so the last entry is the last
        // visible size. The limit of 60 ends the loop should the number never fade.
        while (number.GameObject.ActiveSelf && scales.Count < 60)
        {
            scales.Add(number.Transform.LocalScale.X);
            rise = Math.Max(rise, Flat(number.Transform.Position).Y - start.Y);
            Assert.Equal((gold.R, gold.G, gold.B), (number.text!.Color.R, number.text.Color.G, number.text.Color.B));
            // Only red, green and blue must stay those of the gold passed in; the alpha is free to
            // move within the pool's range.
            Assert.InRange(number.text.Color.A, pool.alphaRange.X - 0.01f, pool.alphaRange.Y + 0.01f);
            world.Scene.Host.RunFrame();
        }

        Assert.InRange(scales.Count, 22, 26);
        // The peak may fall between two frames, so the largest sample can lie up to 0.1 under the
        // top of the range, while the last one must be back near its bottom.
        Assert.InRange(scales.Max(), pool.scaleRange.Y - 0.1f, pool.scaleRange.Y + 0.01f);
        Assert.InRange(scales[^1], pool.scaleRange.X - 0.01f, pool.scaleRange.X + 0.1f);
        // The range is in shares of the screen's height, so both ends are multiplied by it to get
        // pixels, with one pixel of slack.
        Assert.InRange(rise, (pool.moveYRange.X * Screen.Height) - 1f, (pool.moveYRange.Y * Screen.Height) + 1f);
    }

    [Fact]
    public void The_display_allocates_nothing_in_steady_frames_while_numbers_drift_and_the_switch_changes()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        world.Game.Pause();
        var screens = world.Scene.Services.Get<IRaidScreens>()!;
        world.Scene.Host.RunFrames(10);
        for (var i = 0; i < 8; i++)
        {
            screens.ShowDamageText(new Vector3(i, 0f, 0f), "-25");
        }

        // The numbers are shown and drawn once before the count starts, so that only their
        // drifting is measured and not their first appearance.
        world.Scene.Host.RunFrame();
        // The counter covers this thread alone, so what other threads allocate in the meantime
        // doesn't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The switch is flipped inside the measured stretch, so the display's answer to it has to
        // be free of allocations too.
        UIScreenInGame.autoShoot = !UIScreenInGame.autoShoot;
        world.Scene.Host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // This shows that the display did take in the change during the 20 frames; without it, a
        // count of zero could come from a display that did nothing.
        Assert.Equal(UIScreenInGame.autoShoot, world.Hud.autoShootButtonFx!.ActiveSelf);
        Assert.Equal(0L, allocated);
    }

    /// <summary>The display hidden and shown, as it is again for every flight.</summary>
    private static void ShowAgain(RaidScreensWorld world)
    {
        world.Screens.HideScreen(ScreenType.UIInGame);
        world.Screens.ShowScreen(ScreenType.UIInGame);
    }

    /// <summary>
    /// Only the type, the colour and the cost are set, which is what the button tests depend on;
    /// the other fields keep their defaults.
    /// </summary>
    private static TitleData.Abilities.Active Ability(HeliAbility type, HeliAbilityColor color, int rageCost) =>
        new() { type = type, color = color, rage_cost = rageCost };

    /// <summary>
    /// Depth is dropped, so that distances are measured on the screen's plane alone.
    /// </summary>
    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
