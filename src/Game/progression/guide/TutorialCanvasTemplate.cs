/*
 * Registers a template that builds the tutorial's canvas, and makes copies of it on demand.
 * Register hands Build to the template registry under Name, so it must run before Create, which
 * looks the template up by that name. Build adds the parts in drawing order, later ones over
 * earlier ones, and stores each in the TutorialCanvas component, through which the tutorial
 * reaches them. It ends by hiding them through that component, so a new canvas shows nothing and
 * takes no presses.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// The look of the tutorial's canvas: above every screen, popup and tooltip, below the network wait, so the
/// tutorial can block the interface but never hides a lost connection. Every part starts hidden.
/// </summary>
public static class TutorialCanvasTemplate
{
    public const string Name = "FTUECanvas";

    /// <summary>
    /// Derived from the tooltips' order, so the canvas stays above them when that order changes.
    /// </summary>
    public const int SortingOrder = UITheme.TooltipSortingOrder + 10;

    public static readonly Vector2 TextPanelSize = new(820f, 190f);
    public static readonly Vector2 LearnAttackPanelSize = new(600f, 330f);
    public static readonly Vector2 MarkerSize = new(64f, 90f);

    /// <summary>The blocker dims less than a popup's backdrop: the button to press and its screen stay readable.</summary>
    public static readonly Color BlockerColor = new(0.03f, 0.06f, 0.1f, 0.45f);

    /// <summary>
    /// Fully transparent, for areas that must take presses without being seen.
    /// </summary>
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public static readonly Color MarkerColor = Color.FromBytes(246, 178, 40);

    public static void Register() => Templates.Register(Name, Build);

    /// <summary>Makes the canvas under <paramref name="parent"/>, everything on it hidden.</summary>
    public static TutorialCanvas Create(Transform? parent) =>
        Templates.Get(Name).Instantiate(parent).GetComponent<TutorialCanvas>()!;

    private static void Build(GameObject root)
    {
        RectTransform.Of(root).Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.ReferenceResolution = UITheme.ReferenceResolution;
        var tutorial = root.AddComponent<TutorialCanvas>();
        // Made first, so the raid's marker lies under the blockers and popups made after it.
        tutorial.buildingCTA = Marker(root.Transform);
        var blocker = UITheme.Stretched(root.Transform, "Blocker");
        UITheme.Fill(blocker, BlockerColor, blocksPointer: true);
        tutorial.canvasBlocker = blocker.GameObject;
        // The zero size is only a start: AlongBottom stretches the strip across the window and
        // makes it two buttons high.
        var bottom = UITheme.Widget(root.Transform, "Bottom blocker", Vector2.Zero).AlongBottom(UITheme.ButtonHeight * 2f);
        UITheme.Fill(bottom, Clear, blocksPointer: true);
        tutorial.bottomBlocker = bottom.GameObject;
        // Made after both blockers, so the highlighted button lies above them and can still be
        // pressed while they take every other press.
        tutorial.overlayButton = Overlay(root.Transform);
        tutorial.ftueHand = PointingHand.Build(root.Transform, "Hand");
        // The canvas and the overlay button share this one hand, so hiding it through either hides
        // it for both.
        tutorial.overlayButton.hand = tutorial.ftueHand;
        tutorial.ftuePopup = TextPopup(root.Transform);
        (tutorial.learnAttackBlocker, tutorial.learnAttackButton) = LearnAttack(root.Transform);
        // Must stay last: HideAll works through the fields set above and skips those still null,
        // so a part stored after this call would start visible.
        tutorial.HideAll();
    }

    private static FTUEBuildingCTA Marker(Transform parent)
    {
        var rect = UITheme.Widget(parent, "Building marker", MarkerSize);
        // The pivot at the bottom centre makes the marker stand on its anchored point instead of
        // covering it.
        rect.Pivot = new Vector2(0.5f, 0f);
        var anchor = rect.GameObject.AddComponent<WorldAnchor>();
        anchor.WorldOffset = new Vector3(0f, 4f, 0f);
        var container = UITheme.Stretched(rect.Transform, "Marker");
        // The bob moves this inner layer only, so it does not disturb the position that the world
        // anchor gives the outer rectangle.
        var swing = UITheme.Stretched(container.Transform, "Swing");
        swing.GameObject.AddComponent<PointerBob>().distance = 18f;
        // The one-number vector makes a square, 64 by 64, at the top of the 64 by 90 marker.
        var plate = UITheme.Widget(swing.Transform, "Plate", new Vector2(MarkerSize.X)).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);
        UITheme.Fill(plate, MarkerColor);
        var arrow = UITheme.Text(UITheme.Stretched(plate.Transform, "Arrow"), "\u2193", 48f, UITheme.HeaderText, Alignment.MiddleCenter);
        arrow.Bold = true;
        var cta = rect.GameObject.AddComponent<FTUEBuildingCTA>();
        cta.container = container.GameObject;
        cta.anchor = anchor;
        return cta;
    }

    private static FTUEOverlayButton Overlay(Transform parent)
    {
        var rect = UITheme.Widget(parent, "Overlay button", new Vector2(UITheme.ButtonWidth, UITheme.ButtonHeight));
        UITheme.Fill(rect, Clear, blocksPointer: true);
        var overlay = rect.GameObject.AddComponent<FTUEOverlayButton>();
        overlay.button = rect.GameObject.AddComponent<Button>();
        // Left empty here: it is the holder for the copy of the highlighted button, while the
        // clear fill on its parent takes the press.
        overlay.look = UITheme.Stretched(rect.Transform, "Look");
        return overlay;
    }

    /// <summary>The tutorial's text at the bottom of the window; a tap anywhere reads it.</summary>
    private static FTUEPopup TextPopup(Transform parent)
    {
        var root = UITheme.Stretched(parent, "Text");
        UITheme.Fill(root, BlockerColor, blocksPointer: true);
        var button = root.GameObject.AddComponent<Button>();
        var panel = UITheme.Panel(root.Transform, "Panel", TextPanelSize);
        // Anchors the panel's parent, not the panel itself, so all that the parent holds moves
        // together; the added shadow depth keeps room below.
        panel.Parent!.Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingHuge + UITheme.ShadowDepth));
        UITheme.Fill(UITheme.Widget(panel.Transform, "Accent", Vector2.Zero).AlongTop(6f), UITheme.Accent);
        // The larger bottom inset keeps the text clear of the hint line below it.
        var body = UITheme.Text(
            UITheme.Stretched(panel.Transform, "Description").Inset(UITheme.SpacingHuge, UITheme.SpacingHuge, UITheme.SpacingLarge, UITheme.SpacingHuge + UITheme.SmallSize),
            string.Empty,
            UITheme.BodySize + 2f,
            UITheme.TextColor,
            Alignment.MiddleCenter);
        var hint = UITheme.Text(
            UITheme.Widget(panel.Transform, "Continue", Vector2.Zero).AlongBottom(UITheme.SmallSize + UITheme.SpacingMedium, UITheme.SpacingSmall),
            "Tap to continue",
            UITheme.SmallSize,
            UITheme.MutedText,
            Alignment.MiddleCenter);
        hint.Wrap = false;
        var popup = root.GameObject.AddComponent<FTUEPopup>();
        popup.description = body;
        popup.btn = button;
        button.OnClick.AddListener(popup.OnClickNext);
        return popup;
    }

    /// <summary>The raid's first-flight panel: the raid waits while it is up; its button shows how attacking works.</summary>
    private static (GameObject Blocker, Button Button) LearnAttack(Transform parent)
    {
        var root = UITheme.Stretched(parent, "Learn attack");
        UITheme.Backdrop(root.Transform);
        var panel = UITheme.Panel(root.Transform, "Panel", LearnAttackPanelSize);
        UITheme.Header(panel, "HOW TO ATTACK");
        UITheme.Text(
            UITheme.Stretched(panel.Transform, "Message").Inset(UITheme.SpacingHuge, UITheme.SpacingHuge, UITheme.HeaderHeight + UITheme.SpacingLarge, UITheme.ButtonHeight + (UITheme.SpacingLarge * 2f)),
            "Your helicopter flies over the enemy base by itself.\nLearn how to hit its buildings.",
            UITheme.BodySize,
            UITheme.TextColor,
            Alignment.MiddleCenter);
        var button = UITheme.PrimaryButton(panel.Transform, "Learn", "LEARN");
        RectTransform.Of(button.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingLarge + UITheme.EdgeDepth));
        // Returns the full-window root, not the panel, so that hiding it takes the backdrop away
        // too.
        return (root.GameObject, button);
    }
}
