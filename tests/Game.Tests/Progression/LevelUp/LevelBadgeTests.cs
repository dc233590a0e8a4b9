/*
 * Taps the level badge of the top bar through the UI driver and checks that the level popup opens
 * with the record's level as its text.
 */
using Korvane.Base.Hud;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression.LevelUp;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Core;

namespace Skyraid.Tests.Game.Progression.LevelUp;

/// <summary>The top bar's level badge on the base screen of a fixture base.</summary>
[Collection("Engine")]
public sealed class LevelBadgeTests
{
    [Fact]
    public void A_tap_on_the_level_badge_opens_the_level_popup_with_the_players_level()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        using var world = BaseSceneFixture.StartWithInterface(record, new UnexpectedActions());
        // The interface gets half a second to come up before the badge is looked up in the base
        // screen.
        world.Wait(0.5f);
        var badge = world.Screens!.GetScreen<UIScreen>(ScreenType.Base)!.GetComponentInChildren<UITopBar>()!.baseRankImageText!;

        var driver = UIDriver.For(world.Host);
        // The tap goes to the badge's point on the screen, so it reaches the popup only through
        // whatever takes taps there.
        driver.TapAt(driver.PointOf(badge.GameObject));
        world.Wait(0.2f);

        Assert.True(world.IsShown(PopupType.XpLevelUp));
        Assert.Equal(record.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Popups!.GetPopup<UIPopupXpLevelUp>(PopupType.XpLevelUp)!.rankText!.Text);
    }
}
