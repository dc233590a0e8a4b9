/*
 * Tests single widgets on small objects built by hand: colours, sprites, the safe area, the item
 * pool, dragging, tooltips, category tabs, close buttons and currency icons. UIWorld supplies the
 * scripted input, the frames and the collected log lines. Several tests build an object inactive,
 * set its fields and only then activate it, because these widgets read their fields when they
 * wake. TabScreen and CategoryTab are the smallest subclasses that let the tab logic run.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Screens;

[Collection("Engine")]
public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// The asset manager's template is registered before the interface is built, so it is already
    /// there for whatever looks up colours or sprites during the build.
    /// </summary>
    private readonly UIWorld ui = UIWorld.Start(() => Templates.Register("_AssetManager", root => root.AddComponent<AssetManager>()));

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_colour_of_the_palette_paints_its_graphic_and_an_unknown_one_paints_white_with_an_error()
    {
        var header = Painted(ColorType.PopupHeader);
        var none = Painted(ColorType.None);

        Assert.Equal(Managers.Asset.colors.popupHeader, header.Color);
        Assert.Equal(Color.White, none.Color);
        // Only the start of the line is compared, so the text after the type may change freely.
        Assert.Contains(ui.LogLines, line => line.StartsWith("invalid colorType None", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sprite_type_the_set_lacks_gives_no_sprite_and_says_so()
    {
        var image = new GameObject("Icon").AddComponent<Image>();
        // Adding UISprite to an active object would wake it before its spriteType is set.
        image.GameObject.SetActive(false);
        image.GameObject.AddComponent<UISprite>().spriteType = SpriteType.None;

        image.GameObject.SetActive(true);

        Assert.Null(image.Sprite);
        Assert.Contains("invalid spriteType None", ui.LogLines);
    }

    /// <summary>
    /// The anchors are the safe area divided by the screen: the bottom is 25 / 500 = 0.05 and the
    /// top is (25 + 425) / 500 = 0.9. With onlyBottom the top stays at 1. The area spans the full
    /// width, so the side anchors are 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f)]
    [InlineData(true, 1f)]
    public void The_safe_area_sets_the_anchors_and_only_the_bottom_follows_it_when_asked(bool onlyBottom, float topAnchor)
    {
        var rect = RectTransform.Of(new GameObject("Safe"));
        var screen = new Vector2(1000f, 500f);
        var belowNotch = new Rect(0f, 25f, 1000f, 425f);

        SafeAreaContainer.ApplySafeArea(rect, onlyBottom, belowNotch, screen);

        Assert.Equal(new Vector2(0f, 0.05f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, topAnchor), rect.AnchorMax);
    }

    [Fact]
    public void On_a_desktop_the_safe_area_is_the_whole_window()
    {
        var rect = RectTransform.Of(new GameObject("Safe"));

        // This overload is given no area or screen size and takes both from the running platform.
        SafeAreaContainer.ApplySafeArea(rect, onlyBottom: false);

        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }

    [Fact]
    public void A_pool_hides_its_items_at_creation_and_frees_them_one_by_one_ignoring_destroyed_ones()
    {
        var holder = new GameObject("Pool");
        holder.SetActive(false);
        var pool = holder.AddComponent<UIPoolBase>();
        var a = new GameObject("a", holder.Transform).AddComponent<UIPoolItem>();
        var b = new GameObject("b", holder.Transform).AddComponent<UIPoolItem>();
        holder.SetActive(true);
        Assert.False(a.GameObject.ActiveSelf);
        // The free list holds the children in their order under the pool.
        Assert.Equal([a, b], pool.unassignedItems);

        // Emptied by hand as if both items were in use, so whatever is in the list afterwards was
        // put there by DeactiveItem.
        pool.unassignedItems.Clear();
        a.GameObject.SetActive(true);
        GameObject.DestroyImmediate(b.GameObject);
        // The reference to a destroyed item is still not null in C#, so the pool has to notice the
        // destruction itself or it would later hand out a dead item.
        pool.DeactiveItem(b);
        pool.DeactiveItem(a);

        Assert.Equal([a], pool.unassignedItems);
        Assert.False(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_drag_counts_from_a_press_inside_the_rectangle_until_the_release()
    {
        var area = RectTransform.Of(new GameObject("Carousel"));
        area.SizeDelta = new Vector2(200f, 100f);
        area.Transform.Position = new Vector3(300f, 300f, 0f);
        var drag = area.GameObject.AddComponent<UIDragDetect>();
        ui.Frame();

        // A press well outside the rectangle, which must not start a drag.
        ui.Input.MovePointer(new Vector2(600f, 600f));
        ui.Input.PressPointer();
        ui.Frame();
        Assert.False(drag.Dragging);
        // Without this release the button would stay down and the next press would not be a new
        // one.
        ui.Input.ReleasePointer();
        ui.Frame();

        ui.Input.MovePointer(new Vector2(320f, 310f));
        ui.Input.PressPointer();
        ui.Frame();
        Assert.True(drag.Dragging);
        // The pointer leaves the rectangle with the button still held; only the place of the press
        // decides, so the drag goes on.
        ui.Input.MovePointer(new Vector2(700f, 310f));
        ui.Frame();
        Assert.True(drag.Dragging);

        ui.Input.ReleasePointer();
        ui.Frame();
        Assert.False(drag.Dragging);
    }

    [Fact]
    public void A_tooltip_opened_by_a_click_stays_until_the_next_release()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var tooltip = new GameObject("Tooltip", canvas.Transform).AddComponent<UITooltip>();
        var info = RectTransform.Of(new GameObject("Info", canvas.Transform));
        info.SizeDelta = new Vector2(80f, 80f);
        info.GameObject.AddComponent<Image>();
        // Switched off until the button knows its tooltip, as the field is set only after the
        // component is added.
        info.GameObject.SetActive(false);
        info.GameObject.AddComponent<UIButtonTooltip>().tooltip = tooltip;
        info.GameObject.SetActive(true);
        ui.Frame();
        Assert.False(tooltip.GameObject.ActiveSelf);

        // This click has a release of its own, which must not close the tooltip it has just
        // opened; only the next click's release does.
        ui.Input.Click(info.GetScreenBounds().Center);
        ui.Frame();
        Assert.True(tooltip.GameObject.ActiveSelf);

        ui.Input.Click(new Vector2(20f, 20f));
        ui.Frame();
        Assert.False(tooltip.GameObject.ActiveSelf);
    }

    [Fact]
    public void Showing_a_category_selects_its_tab_and_an_unknown_category_deselects_every_tab()
    {
        var screen = new GameObject("Tabs screen");
        // The tabs are added while the screen is inactive, so they are all in place when it wakes.
        screen.SetActive(false);
        var tabs = screen.AddComponent<TabScreen>();
        var first = Tab(screen, 0);
        var second = Tab(screen, 1);
        screen.SetActive(true);

        tabs.InitializeCategory(1);
        Assert.False(first.selectedTurnOn[0].ActiveSelf);
        Assert.True(second.selectedTurnOn[0].ActiveSelf);

        tabs.OnClickCategory(first);
        Assert.True(first.selectedTurnOn[0].ActiveSelf);

        // No tab has category 7, so the earlier selection must be cleared and not kept.
        tabs.InitializeCategory(7);
        Assert.False(first.selectedTurnOn[0].ActiveSelf);
        Assert.False(second.selectedTurnOn[0].ActiveSelf);
    }

    /// <summary>
    /// The button looks for what encloses it and stops at the nearest: here it lies in the panel,
    /// which lies in the armory, so the screen stays open.
    /// </summary>
    [Fact]
    public void A_close_button_inside_an_inner_panel_closes_only_that_panel()
    {
        ui.Screens.ShowScreen(ScreenType.Armory);
        var armory = ui.Screen(ScreenType.Armory);
        var panel = new GameObject("Result", armory.Transform).AddComponent<UIInternalPopup>();
        var close = UITheme.CloseButton(panel.Transform).GetComponent<UIButtonCloseScreen>()!;
        ui.Frame();

        close.OnClick();

        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(armory.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The size is checked on the icon's root, and at least one Image at or below it shows that
    /// something is drawn.
    /// </summary>
    [Theory]
    [InlineData(RewardType.SC)]
    [InlineData(RewardType.HC)]
    [InlineData(RewardType.FL)]
    [InlineData(RewardType.BP)]
    public void Every_currency_has_an_icon_of_the_size_asked_for(string currency)
    {
        var icon = UITheme.CurrencyIcon(new GameObject("Holder").Transform, currency, 48f);

        Assert.Equal(new Vector2(48f), icon.SizeDelta);
        Assert.NotEmpty(icon.GetComponentsInChildren<Image>());
    }

    [Fact]
    public void An_unknown_currency_has_no_icon_and_leaves_nothing_behind()
    {
        var holder = new GameObject("Holder");

        Assert.Throws<ArgumentException>(() => UITheme.CurrencyIcon(holder.Transform, RewardType.TB, 48f));
        // The holder must be empty after the exception, so that a failed call leaves no half-built
        // icon in the interface.
        Assert.Equal(0, holder.Transform.ChildCount);
    }

    /// <summary>
    /// The object is off while colorType is set, so the colour is applied on activation and with
    /// the requested type.
    /// </summary>
    private static Image Painted(ColorType type)
    {
        var image = new GameObject(type.ToString()).AddComponent<Image>();
        image.GameObject.SetActive(false);
        image.GameObject.AddComponent<UIColor>().colorType = type;
        image.GameObject.SetActive(true);
        return image;
    }

    private static CategoryTab Tab(GameObject screen, int category)
    {
        var tab = new GameObject("Tab " + category, screen.Transform).AddComponent<CategoryTab>();
        tab.category = category;
        // The tab's selected look is a single object, whose active state tells the tests whether
        // the tab is selected.
        tab.selectedTurnOn = [new GameObject("Selected look", tab.Transform)];
        return tab;
    }

    /// <summary>
    /// Adds nothing, so the tests see the behaviour of the base class alone.
    /// </summary>
    private sealed class TabScreen : UIScreenWithCategory
    {
    }

    private sealed class CategoryTab : UIScreenCategoryButton
    {
        public int category;

        public override int GetCategory() => category;
    }
}
