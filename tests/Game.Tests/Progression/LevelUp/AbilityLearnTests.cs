using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Video;
using Korvane.GameData;
using Korvane.Progression;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Workshop;

namespace Skyraid.Tests.Game.Progression.LevelUp;

/// <summary>The ability-unlocked popup's button on an ability with a video to learn it from: the video plays under the ability's name.</summary>
[Collection("Engine")]
public sealed class AbilityLearnTests
{
    [Fact]
    public void Learn_shows_the_abilitys_name_and_how_it_is_used_and_closes_the_popup()
    {
        using var world = new AbilityWorld();
        var look = Managers.Asset.GetAbility(HeliAbility.Fireball);
        // A shipped address with no file behind it: the video's load fails at once, on no host's time.
        look.videoUrl = "{local}/videos/no-such-video.clip";
        world.Popups.ShowPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked).Setup(HeliAbility.Fireball);
        world.UI.Frames(2);

        world.UI.Driver.Tap(WidgetQuery.Showing("LEARN"));
        world.UI.Frames(2);

        Assert.False(world.UI.IsShown(PopupType.AbilityUnlocked));
        var shown = world.Popups.GetPopup<UIPopupVideo>(PopupType.VideoPlayer)!;
        Assert.True(world.UI.IsShown(PopupType.VideoPlayer));
        Assert.Equal((look.displayName, look.tooltip), (shown.title!.Text, shown.description!.Text));

        // The load ends, so nothing of this test is still under way when the next one starts.
        world.UI.Frames(30);
    }
}
