using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>The base screen's button to the armory, with a badge counting the crates waiting to be opened, free ones included.</summary>
public sealed class UIButtonArmory : UIButton
{
    /// <summary>The count; its parent is the badge.</summary>
    public Label? claimableNum;

    private RunServicesLink services;
    private IDisposable? following;

    // The text is only written when the count changes, so a change event that leaves it alone allocates nothing.
    private int shownCount = -1;

    public override void OnActivate() =>
        following = services.Get().Subscribe(this, PlayerDataEvent.CRATES, UpdateNotification, invokeImmediate: true);

    public override void OnDeactivate()
    {
        following?.Dispose();
        following = null;
    }

    public override void OnClick()
    {
        UISounds.Click();
        services.Get().Screens?.ShowScreen(ScreenType.Armory);
    }

    public void UpdateNotification()
    {
        var count = services.Get().Record?.cratesData.PendingCount ?? 0;
        claimableNum?.Transform.Parent?.GameObject.Toggle(count > 0);
        if (claimableNum is not null && count != shownCount)
        {
            shownCount = count;
            claimableNum.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
