using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Rewards;

/// <summary>
/// The reward overlay's look: a dimmed window above every screen and popup that takes every press, with the
/// reward cards in centred rows of five; and the card, a rarity frame around the reward's picture, its name and
/// its amount. Added to the interface's root, so it outlives the scenes, as the rewards may come from any of them.
/// </summary>
public static class RewardAnimationTemplate
{
    public const string ItemTemplateName = "UIGenericRewardItem";

    /// <summary>Above the popups, whose actions grant most rewards; below the tooltip and the network wait.</summary>
    public const int SortingOrder = UITheme.PopupSortingOrder + 40;

    public const int Columns = 5;

    public static readonly Vector2 CardSize = new(200f, 250f);

    private const float IconSide = 112f;
    private const float FrameWidth = 6f;

    /// <summary>Has every interface root made from now on hold the overlay.</summary>
    public static void Register() => UIContent.AddToRoot(AddOverlay);

    // The card's template is made with the first overlay that needs it, as a run's templates may have been reset since.
    private static Template ItemTemplate() =>
        Templates.Contains(ItemTemplateName) ? Templates.Get(ItemTemplateName) : Templates.Register(ItemTemplateName, BuildItem);

    private static void AddOverlay(GameObject interfaceRoot)
    {
        var root = new GameObject("Reward overlay", interfaceRoot.Transform);
        RectTransform.Of(root).Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.ReferenceResolution = UITheme.ReferenceResolution;
        var container = UITheme.Stretched(root.Transform, "Rewards").GameObject;
        UITheme.Backdrop(container.Transform);
        var rows = UITheme.Widget(container.Transform, "Cards", Vector2.Zero).Inset(UITheme.SpacingHuge, UITheme.SpacingHuge, UITheme.SpacingHuge, UITheme.SpacingHuge);
        var grid = rows.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(UITheme.SpacingLarge);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = Alignment.MiddleCenter;
        root.AddComponent(new UIGenericRewardAnimation
        {
            itemTemplate = ItemTemplate(),
            parent = rows.Transform,
            container = container,
        });
    }

    /// <summary>The card stays hidden under the item until its turn; its reveal reports through the relay beside it.</summary>
    private static void BuildItem(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = CardSize;
        var card = UITheme.Stretched(root.Transform, "Card");
        var frame = UITheme.Fill(card, Color.White);
        var face = UITheme.Fill(UITheme.Stretched(card.Transform, "Face").Inset(FrameWidth, FrameWidth, FrameWidth, FrameWidth), UITheme.PanelColor);
        var picture = UIRewardPicture.Build(face.Transform, IconSide);
        RectTransform.Of(picture.GameObject).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -UITheme.SpacingLarge));
        var name = UITheme.Text(UITheme.Widget(face.Transform, "Name", Vector2.Zero).AlongBottom(52f, 44f), string.Empty, UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleCenter);
        name.Bold = true;
        var amount = UITheme.Text(UITheme.Widget(face.Transform, "Amount", Vector2.Zero).AlongBottom(36f, UITheme.SpacingSmall), string.Empty, UITheme.BodySize, UITheme.HeaderLine, Alignment.MiddleCenter);
        amount.Bold = true;
        amount.Wrap = false;

        // The reveal runs on real time, so a reward granted while the game is paused is still revealed.
        card.GameObject.AddComponent<AnimatorCallback>();
        var animator = card.GameObject.AddComponent(new Animator { Controller = RewardReveal.Shipped, unscaledTime = true });
        card.GameObject.AddComponent(new RewardReveal { animator = (Animator)animator });
        card.GameObject.SetActive(false);
        root.AddComponent(new UIGenericRewardItem
        {
            picture = picture,
            nameText = name,
            amountText = amount,
            rarityPaint = [frame],
            gos = [card.GameObject],
        });
    }
}
