using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Progression;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Workshop;

namespace Skyraid.Tests.Game.Progression.LevelUp;

/// <summary>The ability-unlocked popup's button on an ability with a video to learn it from.</summary>
[Collection("Engine")]
public sealed class AbilityLearnTests
{
    [Fact]
    public void Learn_shows_the_abilitys_name_and_how_it_is_used_and_closes_the_popup()
    {
        using var world = new AbilityWorld();
        var look = Managers.Asset.GetAbility(HeliAbility.Fireball);
        look.videoUrl = "{remote}/fireball.clip";
        world.Popups.ShowPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked).Setup(HeliAbility.Fireball);
        world.UI.Frames(2);

        world.UI.Driver.Tap(WidgetQuery.Showing("LEARN"));
        world.UI.Frames(2);

        Assert.False(world.UI.IsShown(PopupType.AbilityUnlocked));
        var shown = world.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;
        Assert.True(world.UI.IsShown(PopupType.Generic));
        Assert.Equal((look.displayName.ToUpperInvariant(), look.tooltip), (shown.headerText!.Text, shown.descriptionText!.Text));
    }
}
