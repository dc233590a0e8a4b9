/*
 * Checks three small interface components: graphics that follow their button's alpha, an image
 * that draws a random sprite, and a stat row with a number and a fill bar. The fade works per
 * frame, so its tests run the host after each change. The random sprite is drawn on activation, so
 * that test switches objects off and on instead, and the stat row is set by a direct call.
 */
using System.Numerics;
using Korvane.Core.UI.Effects;
using Skyraid.Platform;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Effects;

/// <summary>The graphics that fade with their button, the picture drawn at random, and the stat row.</summary>
[Collection("Engine")]
public sealed class InterfaceEffectsTests
{
    private static readonly Vector2 Size = new(8f);

    private readonly HeadlessHost host = HeadlessHost.WithFixedStep();

    [Fact]
    public void The_targets_take_the_disabled_alpha_the_frame_after_the_button_is_locked_and_the_normal_one_back()
    {
        var owner = new GameObject("Buy");
        var button = owner.AddComponent<Button>();
        // The alphas differ so that the source of each result is clear: the normal colour gives
        // 0.9 and the disabled one 0.3.
        button.Colors = new ColorBlock(new Color(1f, 1f, 1f, 0.9f), Color.White, new Color(0.5f, 0.5f, 0.5f, 0.3f));
        var icon = new GameObject("Icon").AddComponent<Image>();
        icon.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var label = new GameObject("Label").AddComponent<Label>();
        label.Color = new Color(1f, 0f, 0f, 1f);
        owner.AddComponent(new UIAlphaReciprocate { targets = [icon, label] });
        host.RunFrames(1);

        // Only the alpha is taken over. The icon keeps its own red, green and blue, although the
        // button's normal colour is white.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.9f), icon.Color);
        Assert.Equal(new Color(1f, 0f, 0f, 0.9f), label.Color);

        button.Interactable = false;
        host.RunFrames(1);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.3f), icon.Color);
        Assert.Equal(0.3f, label.Alpha);

        button.Interactable = true;
        host.RunFrames(1);
        Assert.Equal(0.9f, icon.Alpha);
    }

    /// <summary>
    /// With no button on its object the component has no state to follow, so 0.7 must survive two
    /// frames.
    /// </summary>
    [Fact]
    public void Without_a_button_the_targets_keep_their_alpha()
    {
        var icon = new GameObject("Icon").AddComponent<Image>();
        icon.Alpha = 0.7f;
        new GameObject("Panel").AddComponent(new UIAlphaReciprocate { targets = [icon] });
        host.RunFrames(2);

        Assert.Equal(0.7f, icon.Alpha);
    }

    [Fact]
    public void Each_activation_draws_a_picture_of_the_list_and_an_empty_list_leaves_the_image_as_it_was()
    {
        Sprite[] sprites = [new Sprite("cloud1", Size, Color.White), new Sprite("cloud2", Size, Color.White), new Sprite("cloud3", Size, Color.White)];
        var owner = new GameObject("Cloud");
        var image = owner.AddComponent<Image>();
        owner.AddComponent(new UISpriteRandom { sprites = sprites });
        var shown = new HashSet<Sprite>();
        // With three sprites drawn evenly, forty activations giving the same one has a chance of
        // about 3 to the power of -39, so the check for variety below won't fail by luck.
        for (var i = 0; i < 40; i++)
        {
            owner.SetActive(false);
            owner.SetActive(true);
            shown.Add(image.Sprite!);
        }

        Assert.Subset(sprites.ToHashSet(), shown);
        Assert.True(shown.Count > 1, "every activation drew the same picture");

        var plain = new GameObject("Plain");
        var kept = new Sprite("kept", Size, Color.White);
        plain.AddComponent<Image>().Sprite = kept;
        // The sprite list is left at its default, and the activation must then keep the image's
        // sprite rather than clear it or fail.
        plain.AddComponent<UISpriteRandom>();
        plain.SetActive(false);
        plain.SetActive(true);
        Assert.Same(kept, plain.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The text drops the fraction but the fill uses the full amount: 7.9 of 10 shows 7 and fills
    /// 0.79. 250 of 100 is held at 1, and a maximum of 0 gives an empty bar instead of a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 10f, "7", 0.79f)]
    [InlineData(250f, 100f, "250", 1f)]
    [InlineData(3f, 0f, "3", 0f)]
    public void A_stat_row_shows_the_whole_amount_and_fills_to_its_share(float amount, float most, string text, float fill)
    {
        var row = (UIStatsUI)new GameObject("Stat").AddComponent(new UIStatsUI
        {
            name = new GameObject("Name").AddComponent<Label>(),
            statAmount = new GameObject("Amount").AddComponent<Label>(),
            fillImage = new GameObject("Fill").AddComponent<Image>(),
        });
        row.name!.Text = "DAMAGE";

        row.SetFill(amount, most);

        Assert.Equal(text, row.statAmount!.Text);
        Assert.Equal(fill, row.fillImage!.FillAmount, 1e-5f);
        // SetFill leaves the name label alone, and Name returns that label's text.
        Assert.Equal("DAMAGE", row.Name);
    }
}
