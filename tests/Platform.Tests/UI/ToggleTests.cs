/*
 * Checks a toggle's state, its change notifications and the drawing of its check mark. The
 * constructor puts a green mark inside a clickable background, and a listener appends each
 * reported value to a shared list. Tests change the state from code or by a click, then compare
 * that list and the quads drawn in the last frame.
 */
using System.Numerics;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

public sealed class ToggleTests
{
    private readonly UIScene scene = new();
    private readonly Toggle toggle;
    private readonly List<bool> changes = [];

    public ToggleTests()
    {
        var background = UIScene.Image("toggle", scene.Canvas("canvas"), 0, 0, 100, 100);
        toggle = background.GameObject.AddComponent<Toggle>();
        var mark = UIScene.Image("mark", background, 25, 25, 50, 50);
        // The colour lets a test pick the mark's quad out from the background's.
        mark.Color = Color.Green;
        toggle.Checkmark = mark;
        toggle.OnValueChanged.AddListener(changes.Add);
        scene.Frames();
    }

    [Fact]
    public void Setting_without_notify_changes_the_state_and_the_check_mark_but_tells_no_one()
    {
        toggle.SetIsOnWithoutNotify(true);
        scene.Frames();

        Assert.True(toggle.IsOn);
        Assert.Empty(changes);
        Assert.Contains(UIScene.Commands(UIDrawKind.Quad), c => c.Color == Color.Green);
    }

    [Fact]
    public void Setting_the_state_tells_the_listeners_once_per_change()
    {
        // The repeated value is no change and must not reach the listener.
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_click_flips_the_state_and_the_check_mark_is_drawn_only_while_on()
    {
        // The first click hits the bare background and the second the mark, which covers 25 to 75
        // and is by then visible, so a click on the mark must also reach the toggle. The quads go
        // from two, background and mark, back to one.
        scene.Click(new Vector2(10, 10));
        var whileOn = UIScene.Commands(UIDrawKind.Quad).Count;
        scene.Click(new Vector2(50, 50));

        Assert.Equal([true, false], changes);
        Assert.Equal(2, whileOn);
        Assert.Single(UIScene.Commands(UIDrawKind.Quad));
    }
}
