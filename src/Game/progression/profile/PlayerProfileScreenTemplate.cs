/*
 * Builds the profile screen's widgets and stores the ones whose content changes on the
 * UIScreenPlayerProfile. Register ties Fill to the screen type; Fill divides the content into a
 * body and a foot strip, then the body into a fixed-width card and a side that takes the remaining
 * width. Stat, TopHelicopters and Vip stack down that side by computed offsets rather than a
 * layout group, so StatSize, BelowStats and the caption's 40 must stay in step across them.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Portrait;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.SignIn;
using Korvane.Core.UI.Theme;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Profile;

/// <summary>
/// The layout of the profile: on the left the portrait over the name and its change button; on the right the four
/// figures, the best helicopters and the VIP badge; along the foot the account id, the version and the sign-in
/// button of the platform's game services.
/// </summary>
public static class PlayerProfileScreenTemplate
{
    public const float CardWidth = 360f;
    public const float PortraitSide = 260f;
    /// <summary>
    /// Only the height applies to the figure boxes, whose width follows the side. The width sizes
    /// the helicopter caption and row, at twice its value, and the VIP badge.
    /// </summary>
    public static readonly Vector2 StatSize = new(380f, 96f);
    public const float FootHeight = 64f;

    public static void Register() => UITemplates.RegisterScreen<UIScreenPlayerProfile>(ScreenType.PlayerProfile, ScreenLook.Full, Fill);

    private static void Fill(UIScreenPlayerProfile screen, ScreenFrame frame)
    {
        var content = frame.Content.Transform;
        // The bottom inset keeps the body above the foot, which is laid out separately on the same
        // content.
        var body = UITheme.Stretched(content, "Body").Inset(UITheme.SpacingHuge, UITheme.SpacingHuge, UITheme.SpacingLarge, FootHeight + UITheme.SpacingMedium);
        Card(screen, body.Transform);
        // Starts one huge spacing right of the card, whose width is fixed, so only this side gives
        // way when the window narrows.
        var side = UITheme.Stretched(body.Transform, "Figures").Inset(CardWidth + UITheme.SpacingHuge, 0f, 0f, 0f);
        screen.rank = Stat(side.Transform, "LEVEL", 0, 0);
        screen.statXP = Stat(side.Transform, "EXPERIENCE", 1, 0);
        screen.statAtt = Stat(side.Transform, "ATTACK POWER", 0, 1);
        screen.statDef = Stat(side.Transform, "DEFENSE POWER", 1, 1);
        TopHelicopters(screen, side.Transform);
        Vip(screen, side.Transform);
        Foot(content);
    }

    /// <summary>The portrait, the name under it and the button that opens the name popup.</summary>
    private static void Card(UIScreenPlayerProfile screen, Transform body)
    {
        var card = UITheme.Widget(body, "Card", Vector2.Zero);
        // Both anchors sit on the left edge, from bottom to top, so the height follows the body.
        // SizeDelta then gives the full width but adds 0 to the height.
        card.AnchorMin = Vector2.Zero;
        card.AnchorMax = new Vector2(0f, 1f);
        card.Pivot = Vector2.Zero;
        card.SizeDelta = new Vector2(CardWidth, 0f);
        UITheme.Fill(card, UITheme.ScreenBar);
        screen.portrait = PortraitTemplate.Add(card.Transform, "Portrait", PortraitSide);
        RectTransform.Of(screen.portrait.GameObject).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -UITheme.SpacingLarge));
        // Hangs from the card's top by the portrait's own offset, its side and one medium spacing,
        // so a change to PortraitSide moves the name along with it.
        var name = UITheme.Widget(card.Transform, "Name", new Vector2(CardWidth - (2f * UITheme.SpacingMedium), 48f))
            .Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -(UITheme.SpacingLarge + PortraitSide + UITheme.SpacingMedium)));
        screen.playerName = UITheme.Text(name, string.Empty, UITheme.HeaderSize, UITheme.LightText, Alignment.MiddleCenter);
        screen.playerName.Bold = true;
        screen.playerName.Wrap = false;
        var change = UITheme.SecondaryButton(card.Transform, "Change name", "CHANGE NAME");
        RectTransform.Of(change.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingLarge));
        change.OnClick.AddListener(screen.OnClickChangeName);
    }

    /// <summary>
    /// A figure's box in the two-by-two grid at the top of the right side, each column half of the side's width so
    /// a narrow window keeps the grid inside it: its caption over its value.
    /// </summary>
    private static Label Stat(Transform side, string caption, int column, int row)
    {
        var box = UITheme.Widget(side, caption, Vector2.Zero);
        // Column 0 spans 0 to 0.5 of the side's width and column 1 spans 0.5 to 1; both anchors
        // lie on the top edge, so the height comes from the offsets alone.
        box.AnchorMin = new Vector2(column * 0.5f, 1f);
        box.AnchorMax = new Vector2((column + 1) * 0.5f, 1f);
        box.Pivot = new Vector2(0f, 1f);
        // Offsets below the top edge are negative: row 0 starts at 0, row 1 at -(96 + medium
        // spacing).
        var top = -row * (StatSize.Y + UITheme.SpacingMedium);
        var gap = UITheme.SpacingMedium / 2f;
        // Each box gives up half a spacing on its inner edge only, which leaves one medium spacing
        // between the columns while the outer edges stay flush with the side.
        box.OffsetMin = new Vector2(column == 0 ? 0f : gap, top - StatSize.Y);
        box.OffsetMax = new Vector2(column == 0 ? -gap : 0f, top);
        UITheme.Fill(box, UITheme.ScreenBar);
        UITheme.Text(UITheme.Widget(box.Transform, "Caption", Vector2.Zero).AlongTop(32f, UITheme.SpacingSmall, UITheme.SpacingMedium), caption, UITheme.SmallSize, UITheme.Accent, Alignment.MiddleLeft);
        // The top inset of 40 clears the 32 high caption. The label is returned so that Fill can
        // store it on the screen; it reads 0 until something writes to it.
        var value = UITheme.Text(UITheme.Stretched(box.Transform, "Value").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, 40f, UITheme.SpacingSmall), "0", UITheme.TitleSize, UITheme.LightText, Alignment.MiddleLeft);
        value.Bold = true;
        value.Wrap = false;
        return value;
    }

    /// <summary>
    /// Offset from the side's top to below both rows of figures, each counted with its spacing,
    /// plus gap further medium spacings. With gap 1 that is -(192 + 3 spacings). Heights of
    /// anything placed in between are not included, so callers subtract those themselves.
    /// </summary>
    private static float BelowStats(int gap) => -((2f * (StatSize.Y + UITheme.SpacingMedium)) + (gap * UITheme.SpacingMedium));

    private static void TopHelicopters(UIScreenPlayerProfile screen, Transform side)
    {
        var caption = UITheme.Widget(side, "Top caption", new Vector2(StatSize.X * 2f, 32f)).Anchor(new Vector2(0f, 1f), new Vector2(0f, BelowStats(1)));
        UITheme.Text(caption, "TOP HELICOPTERS", UITheme.SmallSize, UITheme.Accent, Alignment.MiddleLeft);
        // Starts 40 below the caption's top, which leaves 8 under its 32 height.
        var row = UITheme.Widget(side, "Top helicopters", new Vector2(StatSize.X * 2f, TopHeliItemTemplate.Size.Y))
            .Anchor(new Vector2(0f, 1f), new Vector2(0f, BelowStats(1) - 40f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingMedium;
        layout.ChildAlignment = Alignment.MiddleLeft;
        // The row is left empty here: the screen receives it as the parent, together with the item
        // template to fill it from.
        screen.topHeliParent = row.Transform;
        screen.topHeliPrefab = Templates.Get(TopHeliItemTemplate.Name);
    }

    /// <summary>The VIP badge with the time left, shown only while VIP.</summary>
    private static void Vip(UIScreenPlayerProfile screen, Transform side)
    {
        // The 40 and the item height repeat the steps taken in TopHelicopters, and gap 3 instead
        // of 1 leaves two medium spacings under the helicopter row. Changing that row's position
        // or height means changing this too.
        var badge = UITheme.Widget(side, "VIP", new Vector2(StatSize.X, 64f))
            .Anchor(new Vector2(0f, 1f), new Vector2(0f, BelowStats(3) - 40f - TopHeliItemTemplate.Size.Y));
        UITheme.Fill(badge, UITheme.GoldColor);
        var chip = UITheme.Text(UITheme.Widget(badge.Transform, "Chip", new Vector2(96f, 64f)).Anchor(new Vector2(0f, 0.5f), Vector2.Zero), "VIP", UITheme.HeaderSize, UITheme.HeaderText, Alignment.MiddleCenter);
        chip.Bold = true;
        // The left inset of 96 equals the chip's width, so the time starts where the chip ends.
        screen.vipTimer = UITheme.Text(UITheme.Stretched(badge.Transform, "Time left").Inset(96f, UITheme.SpacingMedium, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.HeaderText, Alignment.MiddleLeft);
        screen.vipTimer.Wrap = false;
        // The background, chip and time all hang under this one object, so toggling it shows or
        // hides the badge whole.
        screen.vipGO = badge.GameObject;
    }

    /// <summary>The account id and the version at the foot's left, the game services' sign-in button at its right.</summary>
    private static void Foot(Transform content)
    {
        // Two lines of 28 fit the 64 high foot with 8 left over, the id held to the top and the
        // version to the bottom.
        var foot = UITheme.Widget(content, "Foot", Vector2.Zero).AlongBottom(FootHeight, UITheme.SpacingSmall);
        var id = UITheme.Text(UITheme.Widget(foot.Transform, "User id", new Vector2(700f, 28f)).Anchor(new Vector2(0f, 1f), new Vector2(UITheme.SpacingHuge, 0f)), UITextUserId.Prefix, UITheme.SmallSize, UITheme.SecondaryButtonColor, Alignment.MiddleLeft);
        id.Wrap = false;
        // The id and version labels are not stored on the screen; each carries its own component,
        // and starts out with that component's prefix as its text.
        id.GameObject.AddComponent<UITextUserId>();
        var version = UITheme.Text(UITheme.Widget(foot.Transform, "Version", new Vector2(700f, 28f)).Anchor(Vector2.Zero, new Vector2(UITheme.SpacingHuge, 0f)), UITextVersion.Prefix, UITheme.SmallSize, UITheme.SecondaryButtonColor, Alignment.MiddleLeft);
        version.Wrap = false;
        version.GameObject.AddComponent<UITextVersion>();
        var signIn = UITheme.PrimaryButton(foot.Transform, "Game services", "GAME SERVICES");
        // The size is set after anchoring and replaces the one the button was made with.
        RectTransform.Of(signIn.GameObject).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingHuge, 0f)).SizeDelta = new Vector2(280f, UITheme.ButtonHeight - UITheme.EdgeDepth);
        // The fields are set in the initializer, so the component already has its background and
        // colours when it is attached. The attached instance is kept because its handler is wired
        // to the button below.
        var services = (GameServicesButton)signIn.GameObject.AddComponent(new GameServicesButton
        {
            buttonBackground = signIn.TargetGraphic,
            connectedColor = UITheme.PrimaryButtonColor,
            disconnectedColor = UITheme.MutedText,
        });
        signIn.OnClick.AddListener(services.OnClickGameServices);
    }
}
