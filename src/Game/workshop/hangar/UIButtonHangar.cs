using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>The base screen's button to the hangar, with a badge counting the squad's helicopters ready for a level-up.</summary>
public sealed class UIButtonHangar : UIButton
{
    /// <summary>The count; its parent is the badge.</summary>
    public Label? upgradeableNum;

    private RunServicesLink services;

    // The text is only written when the count changes, so a change event that leaves it alone allocates nothing.
    private int shownCount = -1;

    /// <summary>Followed for the button's life, counted only while shown; each showing counts afresh.</summary>
    public override void OnCreate()
    {
        base.OnCreate();
        services.Get().Subscribe(this, PlayerDataEvent.HELICOPTER, SetStatsWhileShown, invokeImmediate: false);
    }

    public override void OnActivate() => SetStats();

    public override void OnClick()
    {
        UISounds.Click();
        services.Get().Screens?.ShowScreen(ScreenType.Hangar);
    }

    public void SetStats()
    {
        var count = services.Get().Record?.EquippedHelicopters.Count(static h => h.HasPendingUpgrade()) ?? 0;
        upgradeableNum?.Transform.Parent?.GameObject.Toggle(count > 0);
        if (upgradeableNum is not null && count != shownCount)
        {
            shownCount = count;
            upgradeableNum.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetStatsWhileShown()
    {
        if (IsActiveAndEnabled)
        {
            SetStats();
        }
    }
}
