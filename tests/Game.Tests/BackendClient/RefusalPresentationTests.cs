/*
 * Checks what the player sees when an action is refused. PlayerDataErrors.HandleError takes a
 * DataException and, by its code, opens the message popup, a popup that offers a way out, or the
 * store, or blocks input while server calls are pending. The tests first put up the interface or
 * install a player, then hand over the exception and read the world's popups and screens. Some go
 * on to close the popup, because closing has effects of its own. Only the test for objects
 * awaiting an id logs in, since it needs a real call in the queue.
 */
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.BackendClient;

[Collection("Engine")]
public sealed class RefusalPresentationTests
{
    /// <summary>
    /// Each row holds the code and the title and text expected. The title alone does not tell the
    /// fallback apart: NameTaken, InvalidName and Unknown have their own text but share the
    /// ATTENTION title with codes that are merely split into words.
    /// </summary>
    public static TheoryData<Code, string, string> Messages() => new()
    {
        { Code.CleaningInProgress, "ALREADY CLEARING", "You can only clear one debris at a time." },
        { Code.NoAllSlotsClean, "CANNOT CLEAR FOG", "To Clear the Fog, First you need to clear all Debris in the previous island." },
        { Code.InsufficientHelicopterBP, "NO ENOUGH BLUEPRINTS", "You need to research more helicopters to get more." },
        { Code.InsufficientVaultCapacity, "VAULT NEEDS UPGRADE", "Upgrade your VAULT to increase its capacity." },
        { Code.AllSlotsUsed, "QUEUE FULL", "Complete forge jobs to free up slots." },
        { Code.NameTaken, "ATTENTION", "This username is already in use." },
        { Code.InvalidName, "ATTENTION", "This username is invalid." },
        { Code.Unknown, "ATTENTION", "Unknown error has occurred." },
        { Code.NotImplemented, "COMING SOON", "Wait for new game updates to continue." },
        { Code.VaultFull, "CAN'T COLLECT", "Your vault is full\nUpgrade your vault to collect" },

        // Every other refusal names itself, one word per capital.
        { Code.InsufficientLevel, "ATTENTION", "Insufficient Level" },
        { Code.MaxLevelReached, "ATTENTION", "Max Level Reached" },
        { Code.HelicopterIsRepairing, "ATTENTION", "Helicopter Is Repairing" },
        { Code.NoNewAttacks, "ATTENTION", "No New Attacks" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_refusal_told_in_words_opens_the_message_popup_with_its_title_and_text(Code code, string title, string text)
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld(loggedIn: false);
        world.ShowInterface();

        PlayerDataErrors.HandleError(new DataException(code));

        var popup = world.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;
        // GetPopup can return a popup that is not open, so its texts alone would not prove that it
        // was shown.
        Assert.True(world.Popups.IsShowing(PopupType.Generic));
        Assert.Equal((title, text), (popup.headerText!.Text, popup.descriptionText!.Text));
    }

    /// <summary>
    /// Two currencies share the GetMore popup, while blueprints and a busy builder each lead to one
    /// of their own.
    /// </summary>
    [Theory]
    [InlineData(Code.InsufficientSC, PopupType.GetMore)]
    [InlineData(Code.InsufficientFL, PopupType.GetMore)]
    [InlineData(Code.InsufficientBP, PopupType.TokensDepleted)]
    [InlineData(Code.BuilderBusy, PopupType.BuilderLimit)]
    public void A_shortage_the_player_can_act_on_opens_the_popup_that_offers_it(Code code, PopupType opened)
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld(loggedIn: false);
        world.ShowInterface();

        PlayerDataErrors.HandleError(new DataException(code, 5000));

        // Filters the full list of popups by what is showing, so the expected one must be open and
        // no other, the message popup included.
        Assert.Equal([opened], UIContent.Popups.Where(world.Popups.IsShowing));
    }

    [Fact]
    public void Too_little_premium_currency_opens_the_store_above_the_current_screen()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld(loggedIn: false);
        world.ShowInterface();
        // A screen has to be up first, or there would be nothing for the store to lie over.
        world.Screens.ShowScreen(ScreenType.Base);

        PlayerDataErrors.HandleError(new DataException(Code.InsufficientHC));

        Assert.True(world.Screens.GetScreen<UIScreen>(ScreenType.Store)!.GameObject.ActiveSelf);
        // The base screen stays active, which shows that the store was added on top and did not
        // replace it.
        Assert.True(world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
        Assert.False(world.Popups.IsShowing());
    }

    [Theory]
    [InlineData(Code.CleaningInProgress)]
    [InlineData(Code.NoAllSlotsClean)]
    public void Closing_a_clearing_refusal_also_closes_the_popup_that_offered_the_clearing(Code code)
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld(loggedIn: false);
        world.ShowInterface();
        // Stands for the popup in which the player asked for the clearing. It must be open before
        // the refusal, which then covers it.
        world.Popups.ShowPopup(PopupType.ClearArea);

        PlayerDataErrors.HandleError(new DataException(code));
        world.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!.OnClickPrimary();

        // Without an argument the check covers all popups, so both the message and the clearing
        // popup have to be gone after the one click.
        Assert.False(world.Popups.IsShowing());
    }

    [Fact]
    public void Closing_the_full_vault_message_lets_go_of_the_selected_mine_and_of_nothing_else()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld(loggedIn: false);
        world.ShowInterface();
        var playerBase = new GameObject("Base").AddComponent<PlayerBase>();
        var mine = new GameObject("Mine").AddComponent<FarmingUtilityObject>();
        var headquarter = new GameObject("Headquarter").AddComponent<UpgradableBaseObject>();
        // Both rounds below use this same popup instance, so the second also shows that the close
        // behaviour works again after a first use.
        var generic = world.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;

        // The control round: a selected building that is not a mine must survive the closing, or
        // the handler would be clearing any selection.
        playerBase.CurrentlySelectedObject = headquarter;
        PlayerDataErrors.HandleError(new DataException(Code.VaultFull));
        generic.OnClickClose();
        Assert.Same(headquarter, playerBase.CurrentlySelectedObject);

        // The same steps with a mine selected. Only the type of the selected object differs, so
        // that is what decides whether the selection is dropped.
        playerBase.CurrentlySelectedObject = mine;
        PlayerDataErrors.HandleError(new DataException(Code.VaultFull));
        generic.OnClickClose();
        Assert.Null(playerBase.CurrentlySelectedObject);
    }

    [Theory]
    [InlineData(Code.IsDummyBuilding)]
    [InlineData(Code.IsDummyHelicopter)]
    public void An_object_still_waiting_for_its_backend_id_blocks_input_until_the_queue_has_drained(Code code)
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        var reply = new TaskCompletionSource<HttpResponseMessage>();
        // The reply is held back so that the call stays in the queue for as long as the test
        // needs.
        world.Backend.ExpectHeldFunction("startClearSlot", reply.Task);
        PlayerProfileV2.StartClearSlot(3);
        // Lets the queue send the call before the refusal arrives, so there is something to wait
        // for.
        world.RunSeconds(0.1);

        PlayerDataErrors.HandleError(new DataException(code));
        world.RunSeconds(1);
        // A full second later the block is still up, so it ends with the queue and not after a
        // short delay. No message popup takes its place.
        Assert.True(UINetworkWait.IsShowing);
        Assert.False(world.Popups.IsShowing());

        // The reply names cleaning id 3, the slot asked for above, and 600 as the new SC balance.
        reply.SetResult(FakeBackend.FunctionResult("startClearSlot", Replies.Clearing(600, 3)));
        world.RunUntil(() => !UINetworkWait.IsShowing);
        // Read as soon as the block lifts: had it lifted early, a call would still be counted
        // here.
        Assert.Equal(0, PlayerProfileV2.server.QueuedCalls);
    }
}
