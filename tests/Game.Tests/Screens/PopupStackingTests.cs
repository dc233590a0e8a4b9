/*
 * Checks which popup TryCloseSomething closes when several are open. The popups are compared by
 * canvas sorting order first, then by sibling index, and by their place in popupsList when both
 * are equal. Show opens a popup through the manager and then sets its canvas order, so the order
 * of the Show calls also decides the sibling order. A new UIWorld is built for each test and
 * disposed after it, so no popup stays open from one test to the next.
 */
using Korvane.Core.UI.Popups;

namespace Skyraid.Tests.Game.Screens;

[Collection("Engine")]
public sealed class PopupStackingTests : IDisposable
{
    private readonly UIWorld ui = UIWorld.Start();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_higher_sorting_order_wins_over_a_later_sibling()
    {
        var a = Show(PopupType.ClearArea, sortingOrder: 2);
        a.Transform.SetSiblingIndex(0);
        var b = Show(PopupType.Speedup, sortingOrder: 1);
        b.Transform.SetSiblingIndex(5);
        // Confirms the setup took effect: Speedup has sibling index 5 against 0, so only the
        // sorting order, 2 against 1, can make ClearArea close first.
        Assert.Equal(5, b.Transform.GetSiblingIndex());

        Assert.True(ui.Popups.TryCloseSomething());

        Assert.False(ui.IsShown(PopupType.ClearArea));
        Assert.True(ui.IsShown(PopupType.Speedup));
    }

    [Fact]
    public void On_one_layer_the_popup_shown_last_is_on_top_and_closes_first()
    {
        Show(PopupType.GetBoosts, sortingOrder: 3);
        Show(PopupType.ClearArea, sortingOrder: 3);

        ui.Popups.TryCloseSomething();
        Assert.False(ui.IsShown(PopupType.ClearArea));
        Assert.True(ui.IsShown(PopupType.GetBoosts));

        ui.Popups.TryCloseSomething();
        Assert.False(ui.IsShown(PopupType.GetBoosts));
        // Both popups are closed by now, so the call finds nothing to close and answers false.
        Assert.False(ui.Popups.TryCloseSomething());
    }

    [Fact]
    public void On_equal_keys_the_popup_earlier_in_the_list_closes()
    {
        // Popups under different parents can share a sibling index, and so a key.
        var earlier = Show(PopupType.Speedup, sortingOrder: 4);
        var later = Show(PopupType.GetMore, sortingOrder: 4);
        var otherHolder = new Skyraid.Platform.Scene.GameObject("Other popups", earlier.Transform.Parent!.Parent);
        // As the only child of its new parent this popup has index 0, the same as the other one,
        // so both keys become order 4, index 0.
        later.Transform.SetParent(otherHolder.Transform);
        earlier.Transform.SetSiblingIndex(0);
        Assert.Equal(0, later.Transform.GetSiblingIndex());
        Assert.True(ui.Popups.popupsList.IndexOf(earlier) < ui.Popups.popupsList.IndexOf(later));

        ui.Popups.TryCloseSomething();

        Assert.False(ui.IsShown(PopupType.Speedup));
        Assert.True(ui.IsShown(PopupType.GetMore));
    }

    [Fact]
    public void Showing_a_popup_moves_it_last_among_its_siblings()
    {
        var first = ui.Popups.ShowPopup(PopupType.ClearArea);
        var second = ui.Popups.ShowPopup(PopupType.Speedup);
        var count = second.Transform.Parent!.ChildCount;
        Assert.Equal(count - 1, second.Transform.GetSiblingIndex());

        // ClearArea is still open here, so showing it again only moves it and the child count read
        // above still holds.
        ui.Popups.ShowPopup(PopupType.ClearArea);

        Assert.Equal(count - 1, first.Transform.GetSiblingIndex());
    }

    private UIPopup Show(PopupType type, int sortingOrder)
    {
        var popup = ui.Popups.ShowPopup(type);
        popup.Canvas.SortingOrder = sortingOrder;
        return popup;
    }
}
