/*
 * Pins the seed computed from an account id and the layers a portrait builds from it. The seed
 * tests call PortraitSeed directly; the others open the profile in a ProfileWorld and read the
 * active layer images through Layers, or as comparable text through Describe. The layer order
 * matters, since sprites, colours and blending are matched by index.
 */
using Korvane.Core;
using Korvane.Core.UI.Portrait;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Profile;
using Korvane.Raid.Screens;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Profile;

/// <summary>The portrait: a stable seed from the account id, one face per seed, drawn alike on the profile and the versus splash.</summary>
[Collection("Engine")]
public sealed class PortraitTests : IDisposable
{
    private const string Account = "8F3A0C11D2E54B7A";

    private readonly TemporaryFolder settings = new();

    public void Dispose() => settings.Dispose();

    /// <summary>
    /// The literal numbers catch a hash that only agrees with itself within one run, as .NET's
    /// randomised string.GetHashCode does. The first is above int.MaxValue, so the unchecked cast
    /// wraps it to -2128831035.
    /// </summary>
    [Theory]
    [InlineData("", unchecked((int)2166136261))]
    [InlineData(Account, 2114878324)]
    [InlineData("a", 723832900)]
    public void The_seed_of_an_account_is_the_same_on_every_run(string id, int seed) =>
        Assert.Equal(seed, PortraitSeed.Of(id));

    [Fact]
    public void Ids_that_differ_in_one_character_or_in_a_high_byte_get_different_seeds()
    {
        Assert.NotEqual(PortraitSeed.Of("player-1"), PortraitSeed.Of("player-2"));
        // Both characters have the low byte 01 and differ only in the high byte, so a hash that
        // dropped the high byte would give them one seed.
        Assert.NotEqual(PortraitSeed.Of("\u0101"), PortraitSeed.Of("\u0201"));
    }

    [Fact]
    public void A_face_stacks_a_body_and_its_masks_then_a_head_and_its_masks_each_mask_in_one_of_its_colours()
    {
        using var world = new ProfileWorld(RulesFixture.Player(), settings.Path, Account);
        var profile = world.Open<UIScreenPlayerProfile>(ScreenType.PlayerProfile);

        var layers = Layers(profile.portrait!);
        // Layer 0 is the body, followed by its masks, so the head sits at 1 + body.masks.Length.
        // With two body masks the head is layer 3 and its own masks start at 4. Single also
        // requires that no two parts share a sprite.
        var body = PortraitParts.All.Single(p => p.sprite == layers[0].Sprite);
        var head = PortraitParts.All.Single(p => p.sprite == layers[1 + body.masks.Length].Sprite);

        Assert.Equal(NPCSkinData.PartType.body, body.type);
        Assert.Equal(NPCSkinData.PartType.head, head.type);
        Assert.Equal(2 + body.masks.Length + head.masks.Length, layers.Count);
        Assert.All(new[] { layers[0], layers[1 + body.masks.Length] }, static l => Assert.Equal((Color.White, false), (l.Color, l.Additive)));
        var masks = body.masks.Concat(head.masks).ToArray();
        // Without the two base layers, the remaining ones line up index by index with the body's
        // masks followed by the head's.
        var maskLayers = layers.Where((_, i) => i != 0 && i != 1 + body.masks.Length).ToArray();
        for (var i = 0; i < masks.Length; i++)
        {
            Assert.Same(masks[i].mask, maskLayers[i].Sprite);
            Assert.Contains(maskLayers[i].Color, masks[i].colorOptions);
            Assert.Equal(masks[i].additive, maskLayers[i].Additive);
        }
    }

    [Fact]
    public void The_same_account_has_the_same_face_on_the_profile_and_on_the_versus_splash_and_drawing_again_changes_nothing()
    {
        using var world = new ProfileWorld(RulesFixture.Player(), settings.Path, Account);
        var profile = world.Open<UIScreenPlayerProfile>(ScreenType.PlayerProfile);
        // The description is a list of strings, so it keeps the first drawing even after the
        // portrait is constructed again.
        var shown = Describe(profile.portrait!);
        var versus = VersusScreenTemplate.Add(world.Screens.Transform);
        versus.GameObject.SetActive(true);
        world.Frames(2);

        Assert.Equal(shown, Describe(versus.playerImage!));
        // Constructing again with the same seed must replace the old layers; any left active would
        // lengthen the description.
        profile.portrait!.Construct(PortraitSeed.Of(Account));
        world.Frames(1);
        Assert.Equal(shown, Describe(profile.portrait));

        // Another account, another face.
        versus.playerImage!.Construct(PortraitSeed.Of("0000000000000001"));
        Assert.NotEqual(shown, Describe(versus.playerImage));
    }

    /// <summary>
    /// Inactive children are left out, so only the layers that are showing count, in child order.
    /// </summary>
    private static List<Image> Layers(UINpcConstructor portrait) =>
        [.. portrait.parent!.Children.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.GameObject.GetComponent<UINpcLayer>()!.img!)];

    /// <summary>
    /// Comparing name, colour and blending by value lets two portraits match although their layer
    /// objects differ.
    /// </summary>
    private static List<string> Describe(UINpcConstructor portrait) =>
        [.. Layers(portrait).Select(static l => $"{l.Sprite?.Name} {l.Color} {l.Additive}")];
}
