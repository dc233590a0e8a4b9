using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Workshop.Armory;

/// <summary>
/// The armory: one card per crate kind, card i showing kind i, and the drop rates of a kind in a panel over them.
/// The cards follow the record's crates while the screen shows.
/// </summary>
public sealed class UIScreenArmory : UIScreen
{
    public UIInternalPopupArmoryMoreInfo? moreInfoPopup;

    /// <summary>Every card among the screen's children, hidden ones too, in their order.</summary>
    public UIArmoryUIObject[] crates = [];

    private IDisposable? following;

    public override void OnCreate() => crates = [.. GetComponentsInChildren<UIArmoryUIObject>(includeInactive: true)];

    public override void OnActivate()
    {
        base.OnActivate();
        moreInfoPopup?.GameObject.Toggle(false);
        following = Services.Subscribe(this, PlayerDataEvent.CRATES, UpdateCrates, invokeImmediate: true);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        following?.Dispose();
        following = null;
    }

    /// <summary>
    /// Sets up as many cards as there are crate kinds that both the armory's table and the record know; a card
    /// without both has nothing to show and is hidden, so a record from before a new kind was added, or a card
    /// more than the kinds, never stops the others being drawn.
    /// </summary>
    public void UpdateCrates()
    {
        var shown = Math.Min(TitleData.armoryData.crates.Length, Services.Record?.cratesData.crates.Length ?? 0);
        for (var i = 0; i < crates.Length; i++)
        {
            crates[i].GameObject.Toggle(i < shown);
            if (i < shown)
            {
                crates[i].Setup(i);
            }
        }
    }

    /// <summary>Back closes the drop rates first, then the screen, to the base.</summary>
    public override void OnCloseScreen()
    {
        if (moreInfoPopup is { GameObject.ActiveSelf: true } popup)
        {
            popup.GameObject.SetActive(false);
            return;
        }

        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }
}
