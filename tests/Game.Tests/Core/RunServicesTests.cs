/*
 * Checks the services a run shares: change subscriptions tied to an owner, the lookup of live
 * managers, and the issuer that turns refused actions into a popup. UIWorld supplies the engine,
 * popups and default services for each test, and Dispose tears it down. The subscription test
 * installs its own RunServices around a bus it can publish on directly, while the others use what
 * the world set up.
 */
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Core;

[Collection("Engine")]
public sealed class RunServicesTests : IDisposable
{
    private readonly UIWorld ui = UIWorld.Start();
    private readonly ChangeEventBus changes = new() { IsLoaded = static () => true };

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_subscription_lasts_as_long_as_its_owner_unless_ended_sooner()
    {
        var services = RunServices.Install(new RunServices { Changes = changes });
        var owner = new GameObject("Owner").AddComponent<Listener>();
        var early = new GameObject("Early").AddComponent<Listener>();
        var heard = new List<string>();
        // Without invokeImmediate: false, subscribing could itself run the callback and add
        // entries that no publish caused.
        services.Subscribe(owner, PlayerDataEvent.SC, () => heard.Add("owner"), invokeImmediate: false);
        var ended = services.Subscribe(early, PlayerDataEvent.SC, () => heard.Add("early"), invokeImmediate: false);

        changes.Publish(PlayerDataEvent.SC);
        ended.Dispose();
        changes.Publish(PlayerDataEvent.SC);
        // Destroying the owner's object is all that ends this subscription; its returned handle is
        // never disposed.
        GameObject.DestroyImmediate(owner.GameObject);
        changes.Publish(PlayerDataEvent.SC);

        // One publish reaches both (in no set order), the next only the owner, the last no one.
        Assert.Equal(["early", "owner", "owner"], heard.Order());
    }

    /// <summary>
    /// The world already has a camera manager, so the second one only answers once the first is
    /// gone. After DestroyImmediate the lookup moves on at once, while the Destroy further down is
    /// checked after a frame has run.
    /// </summary>
    [Fact]
    public void The_first_live_manager_of_a_type_answers_and_a_destroyed_one_gives_way()
    {
        var first = ui.Services.Cameras!;
        var second = new GameObject("Second cameras").AddComponent<CameraManager>();
        Assert.Same(first, ui.Services.Cameras);

        GameObject.DestroyImmediate(first.GameObject);
        Assert.Same(second, ui.Services.Cameras);

        GameObject.Destroy(second.GameObject);
        ui.Frame();
        Assert.Null(ui.Services.Cameras);
        Assert.Null(ui.Services.BaseView);
    }

    /// <summary>
    /// A DataException counts as a refusal: Issue returns false and the generic popup explains why.
    /// A call that returns normally gives true and shows nothing.
    /// </summary>
    public static TheoryData<Func<Action>, bool, bool> Issues => new()
    {
        { static () => static () => { }, true, false },
        { static () => static () => throw new DataException(DataException.Code.NameTaken), false, true },
    };

    [Theory]
    [MemberData(nameof(Issues))]
    public void The_game_s_issuer_shows_a_refusal_instead_of_throwing_it(Func<Action> call, bool accepted, bool refusalShown)
    {
        // The outer call only hands over the action; the action itself runs inside Issue, where
        // its exception can be caught.
        Assert.Equal(accepted, ActionIssuer.Instance.Issue(call()));

        Assert.Equal(refusalShown, ui.IsShown(PopupType.Generic));
        if (refusalShown)
        {
            Assert.Equal("This username is already in use.", ui.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!.descriptionText!.Text);
        }
    }

    /// <summary>
    /// Only refusals become popups. An InvalidOperationException means a programming error, so it
    /// must reach the caller with no popup to hide it.
    /// </summary>
    [Fact]
    public void The_game_s_issuer_lets_a_fault_that_is_no_refusal_through()
    {
        Assert.Throws<InvalidOperationException>(() => ActionIssuer.Instance.Issue(static () => throw new InvalidOperationException("a broken rule")));
        Assert.False(ui.IsShown(PopupType.Generic));
    }

    /// <summary>
    /// Has no behaviour of its own; it gives a subscription a component whose life ends with its
    /// object.
    /// </summary>
    private sealed class Listener : Component
    {
    }
}
