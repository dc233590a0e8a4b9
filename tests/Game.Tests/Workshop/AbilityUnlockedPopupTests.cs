using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Progression;
using Skyraid.Platform.Driving;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The popup that presents an ability a helicopter's upgrade unlocked.</summary>
[Collection("Engine")]
public sealed class AbilityUnlockedPopupTests : IDisposable
{
    private readonly AbilityWorld world = new();

    public void Dispose() => world.Dispose();

    private UIPopupAbilityUnlocked Popup => world.Popups.GetPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked)!;

    [Fact]
    public void It_names_the_ability_and_what_it_does_and_continue_closes_it()
    {
        using var noVideo = new WithoutVideo(HeliAbility.ChainLightning2);
        Show(HeliAbility.ChainLightning2);

        Assert.Equal(("CHAIN LIGHTNING II", "A bolt that leaps farther and more often.", "CONTINUE", "CX"),
            (Popup.abilityName!.Text, Popup.descriptionText!.Text, Popup.buttonText!.Text, Popup.glyphText!.Text));

        world.UI.Driver.Tap(WidgetQuery.Showing("CONTINUE"));

        Assert.False(world.UI.IsShown(PopupType.AbilityUnlocked));
    }

    [Fact]
    public void Without_a_video_the_back_key_closes_it_and_with_one_only_its_button_does()
    {
        using var noVideo = new WithoutVideo(HeliAbility.Fireball);
        Show(HeliAbility.Fireball);
        world.UI.Back();
        Assert.False(world.UI.IsShown(PopupType.AbilityUnlocked));

        // A shipped address with no file behind it: the video popup's load fails at once, on no host's time.
        Managers.Asset.GetAbility(HeliAbility.Fireball).videoUrl = "{local}/videos/no-such-video.clip";
        Show(HeliAbility.Fireball);
        Assert.Equal("LEARN", Popup.buttonText!.Text);
        world.UI.Back();
        Assert.True(world.UI.IsShown(PopupType.AbilityUnlocked));

        world.UI.Driver.Tap(WidgetQuery.Showing("LEARN"));
        Assert.False(world.UI.IsShown(PopupType.AbilityUnlocked));

        // The video popup's load ends, so nothing of this test is still under way when the next one starts.
        world.UI.Frames(30);
        Assert.True(world.UI.IsShown(PopupType.VideoPlayer));
    }

    /// <summary>The ability's look without its video until disposed, when its own comes back.</summary>
    private sealed class WithoutVideo : IDisposable
    {
        private readonly AbilityAssetData look;
        private readonly string shipped;

        public WithoutVideo(HeliAbility ability)
        {
            look = Managers.Asset.GetAbility(ability);
            shipped = look.videoUrl;
            look.videoUrl = string.Empty;
        }

        public void Dispose() => look.videoUrl = shipped;
    }

    private void Show(HeliAbility ability)
    {
        world.Popups.ShowPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked).Setup(ability);
        world.UI.Frames(2);
    }
}
