/*
 * Builds the object trees of the assembly plant's screen, its stack card and the new-helicopter
 * reveal, and hands their parts to the components that later fill them. Register runs first and
 * ties each builder to a template name or a screen type. The builders set positions, sizes and
 * fixed captions; texts that depend on the player start empty and are written by the Setup methods
 * of UIHeliParts and UIScreenNewHelicopter. The plant's screen spawns its cards from the template
 * registered under PartsCard, so that name links the two layouts.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Progression.Guide;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.Research;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Assembly;

/// <summary>
/// The layouts of the assembly plant's screen (a scrolling grid of blueprint stacks, or the hint to research when
/// there is none), its stack card, and the reveal of a new helicopter (its live model on the left, its name,
/// class and abilities on the right, the button to go on below).
/// </summary>
public static class AssemblyTemplates
{
    public const string PartsCard = nameof(UIHeliParts);

    /// <summary>
    /// Sizes both the card's root and the grid's cells in FillPlant, so a change here moves the two
    /// together.
    /// </summary>
    public static readonly Vector2 PartsCardSize = new(400f, 184f);

    public const string NoBlueprintsText = "You have no blueprints yet. Research new helicopters at the research plant!";

    /// <summary>
    /// Where the details column starts, right of the blueprint card. With a card 400 wide it leaves
    /// 234, less the right margin, for the texts and the button.
    /// </summary>
    private const float DetailsLeft = 166f;

    /// <summary>The share of the reveal's width its picture takes; the kind's name, class and abilities take the rest.</summary>
    private const float PreviewShare = 0.55f;

    public static void Register()
    {
        Templates.Register(PartsCard, BuildPartsCard);
        UITemplates.RegisterScreen<UIScreenAssemblyPlant>(ScreenType.AssemblyPlant, ScreenLook.Full, FillPlant);
        // The frame's own close button is left out because FillReveal makes one that stays hidden
        // until the reveal may be closed.
        UITemplates.RegisterScreen<UIScreenNewHelicopter>(ScreenType.NewHelicopter, ScreenLook.Full, FillReveal, closeButton: false);
    }

    private static void BuildPartsCard(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = PartsCardSize;
        UITheme.Fill(UITheme.Stretched(root.Transform, "Face"), ResearchCardTemplates.CardColor);
        // The blueprint card is itself a template, so ResearchCardTemplates.BlueprintCard must be
        // registered by the time this builder runs.
        var blueprint = Templates.Get(ResearchCardTemplates.BlueprintCard).Instantiate(root.Transform);
        RectTransform.Of(blueprint).Anchor(new Vector2(0f, 0.5f), new Vector2(UITheme.SpacingSmall, 0f));
        var details = UITheme.Stretched(root.Transform, "Details").Inset(DetailsLeft, UITheme.SpacingSmall, UITheme.SpacingSmall, UITheme.SpacingSmall);
        var rarity = UITheme.Text(UITheme.Widget(details.Transform, "Rarity", Vector2.Zero).AlongTop(26f), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleLeft);
        rarity.Bold = true;
        // The offsets stack the rows by hand: rarity takes 0 to 26, this caption 30 to 52, the
        // time 52 to 80, and the requirements begin at 86. A taller row means moving the ones
        // below it.
        UITheme.Text(UITheme.Widget(details.Transform, "Time caption", Vector2.Zero).AlongTop(22f, 30f), "ASSEMBLY TIME", UITheme.SmallSize - 2f, UITheme.MutedText, Alignment.MiddleLeft);
        var time = UITheme.Text(UITheme.Widget(details.Transform, "Time", Vector2.Zero).AlongTop(28f, 52f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        time.Bold = true;
        var requirements = UITheme.Text(UITheme.Stretched(details.Transform, "Requirements").Inset(0f, 0f, 86f, 0f), string.Empty, UITheme.SmallSize - 2f, UITheme.GoldColor, Alignment.UpperLeft);
        // The missing buildings' lines carry RequirementColor for their level numbers, which needs
        // markup to be read.
        requirements.RichText = true;
        var assemble = UITheme.PrimaryButton(details.Transform, "Assemble", FactoryBaseObject.AssembleText);
        RectTransform.Of(assemble.GameObject).Anchor(new Vector2(0.5f, 0f), Vector2.Zero).SizeDelta = new Vector2(200f, UITheme.ButtonHeight);
        // The button lies over the foot of the requirements text. They don't clash because
        // UIHeliParts.Setup empties the text whenever it shows the button.
        assemble.GameObject.SetActive(false);
        FTUEButton.Mark(assemble, FTUEButton.ButtonType.helicopter_assemble);
        // The fields are filled before the component is attached: its OnCreate adds the click
        // listener to assembleButton and silently skips a null one. The same button goes in twice,
        // as the object to show or hide and as the source of clicks.
        root.AddComponent(new UIHeliParts
        {
            blueprint = blueprint.GetComponent<UIHelicopterBlueprint>(),
            timeText = time,
            rarityText = rarity,
            button = assemble.GameObject,
            assembleButton = assemble,
            requirements = requirements,
        });
    }

    private static void FillPlant(UIScreenAssemblyPlant screen, ScreenFrame frame)
    {
        var body = frame.Content.Transform;
        var viewport = UITheme.Stretched(body, "Stacks");
        UITheme.Fill(viewport, UITheme.ScreenBackground, blocksPointer: true);
        var content = UITheme.ScrollingGrid(viewport, "Cards", PartsCardSize, UITheme.SpacingMedium, Alignment.UpperCenter);
        // Relies on ScrollingGrid having put a GridLayoutGroup on the content it returns; without
        // one this line throws.
        content.GameObject.GetComponent<GridLayoutGroup>()!.Padding = new Padding(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.SpacingMedium);
        // UpdateData clears this parent with DespawnAll before each redraw, so keep only spawned
        // cards under it. The hint is therefore a child of the body instead.
        screen.partsParent = content.Transform;
        screen.partsPrefab = Templates.Get(PartsCard);

        var hint = UITheme.Widget(body, "No blueprints", new Vector2(720f, 200f)).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero);
        UITheme.Text(UITheme.Widget(hint.Transform, "Text", Vector2.Zero).AlongTop(90f), NoBlueprintsText, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        var research = UITheme.PrimaryButton(hint.Transform, "Get blueprints", "RESEARCH");
        RectTransform.Of(research.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingMedium));
        research.OnClick.AddListener(screen.OnClickGetMoreBP);
        // Hidden until UpdateData finds the record without a single stack.
        hint.GameObject.SetActive(false);
        screen.getMoreBlueprints = hint.GameObject;
    }

    private static void FillReveal(UIScreenNewHelicopter screen, ScreenFrame frame)
    {
        var body = frame.Content.Transform;
        var picture = UITheme.Stretched(body, "Preview").Inset(0f, UITheme.SpacingMedium, 0f, UITheme.ButtonHeight + UITheme.SpacingLarge);
        // Picture and text share the body by anchors, not fixed widths: on a body 1000 wide they
        // meet at 550, and the insets on either side of that line keep them apart. Both also stop
        // above the Continue button through the same bottom inset.
        picture.AnchorMax = new Vector2(PreviewShare, 1f);
        UITheme.Fill(picture, UITheme.ScreenBar);
        var model = UITheme.Stretched(picture.Transform, "Model");
        // Setup passes this image to RenderTextureCamera, which draws the turning model into it.
        screen.heliRender = model.GameObject.AddComponent<RawImage>();
        screen.heliRender.RaycastTarget = false;

        var side = UITheme.Stretched(body, "About").Inset(UITheme.SpacingMedium, 0f, 0f, UITheme.ButtonHeight + UITheme.SpacingLarge);
        side.AnchorMin = new Vector2(PreviewShare, 0f);
        var classLine = UITheme.Text(UITheme.Widget(side.Transform, "Class", Vector2.Zero).AlongTop(40f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        // ClassFormat wraps the class in a colour tag, which would show as plain text without
        // this.
        classLine.RichText = true;
        classLine.Bold = true;
        var name = UITheme.Text(UITheme.Widget(side.Transform, "Name", Vector2.Zero).AlongTop(64f, 44f), string.Empty, 44f, UITheme.LightText, Alignment.MiddleLeft);
        name.Bold = true;
        // The name has room for one line only: it fills 44 to 108 from the top and the chip starts
        // at 118.
        name.Wrap = false;
        var chip = UITheme.Chip(side.Transform, "Class chip", string.Empty, new Vector2(200f, 40f));
        // Chip returns the label inside the chip, so its parent is what has to be moved.
        RectTransform.Of(chip.Transform.Parent!.GameObject).Anchor(new Vector2(0f, 1f), new Vector2(0f, -118f));
        UITheme.Text(UITheme.Widget(side.Transform, "Abilities caption", Vector2.Zero).AlongTop(30f, 176f), "ABILITIES", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Bold = true;
        var abilities = UITheme.Widget(side.Transform, "Abilities", Vector2.Zero).AlongTop(AbilityWidgetTemplates.ItemSize.Y, 212f);
        var row = abilities.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingSmall;
        row.ChildAlignment = Alignment.MiddleLeft;

        var next = UITheme.PrimaryButton(body, "Continue", "CONTINUE");
        RectTransform.Of(next.GameObject).Anchor(new Vector2(0.5f, 0f), Vector2.Zero);
        next.OnClick.AddListener(screen.OnCloseScreen);
        next.GameObject.SetActive(false);

        screen.helicopterName = name;
        screen.helicopterClass = classLine;
        screen.helicopterClassShort = chip;
        screen.abilitiesGrid = abilities.Transform;
        screen.abilityPrefab = Templates.Get(PrefabTemplates.UIAbilityItem);
        // OnCloseScreen returns early while this is null or inactive, so a reveal without it could
        // never be closed, by the button or the back key.
        screen.closeBtn = next.GameObject;
    }}
