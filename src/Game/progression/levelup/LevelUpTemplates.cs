/*
 * Lays out the level-up screen, its unlock tile and the level popup, and fills in the component
 * fields that their classes write to later. Register ties each fill method to its screen or popup
 * type and the tile to its template name. Texts that depend on the player start empty:
 * UIScreenLevelUp and UIPopupXpLevelUp set them when activated, and UILevelUpUnlocked sets a
 * tile's in Setup. The screen keeps the tile's template and spawns one copy per unlock into the
 * strip.
 */
using System.Numerics;
using Korvane.Base.Hud;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.LevelUp;

/// <summary>
/// The layouts of the level-up screen (the new level in a large badge, what it unlocks in a strip that scrolls
/// sideways, the button to go on), its unlock tile, and the level popup (the level, its progress bar and the
/// experience still missing).
/// </summary>
public static class LevelUpTemplates
{
    /// <summary>
    /// The template's key, used both to register the tile and to fetch it in FillScreen.
    /// </summary>
    public const string Tile = nameof(UILevelUpUnlocked);
    public const string UnlockedCaption = "UNLOCKED";
    public const string ContinueText = "CONTINUE";

    public static readonly Vector2 TileSize = new(240f, 200f);
    public static readonly Vector2 XpPopupSize = new(560f, 300f);
    public static readonly Color TileColor = UITheme.ScreenBar;
    public static readonly Color TrackColor = Utils.HexToColor("1B2A38");

    private const float BadgeSide = 112f;
    private const float TileIcon = 100f;
    /// <summary>
    /// Sixteen more than a tile's height of 200, which leaves 8 units above and below the centred
    /// strip.
    /// </summary>
    private const float StripHeight = 216f;

    public static void Register()
    {
        // Comes before the screen because FillScreen looks this template up when it runs.
        Templates.Register(Tile, BuildTile);
        UITemplates.RegisterScreen<UIScreenLevelUp>(ScreenType.LevelUp, ScreenLook.Full, FillScreen);
        UITemplates.RegisterPopup<UIPopupXpLevelUp>(PopupType.XpLevelUp, XpPopupSize, FillXpPopup);
    }

    private static void BuildTile(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = TileSize;
        UITheme.Fill(UITheme.Stretched(root.Transform, "Face"), TileColor);
        var icon = UITheme.Fill(UITheme.Widget(root.Transform, "Icon", new Vector2(TileIcon)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -UITheme.SpacingMedium)), UITheme.LightText);
        // The title takes the heights 44 to 70 above the tile's bottom edge, over the name's line;
        // neither wraps, so a long name cannot grow into the title.
        var title = UITheme.Text(UITheme.Widget(root.Transform, "Title", Vector2.Zero).AlongBottom(26f, 44f), string.Empty, UITheme.SmallSize, UITheme.Accent, Alignment.MiddleCenter);
        title.Bold = true;
        title.Wrap = false;
        var name = UITheme.Text(UITheme.Widget(root.Transform, "Name", Vector2.Zero).AlongBottom(36f, UITheme.SpacingSmall), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        name.Bold = true;
        name.Wrap = false;
        // The fields are set before the component is attached, so it is complete from the moment
        // the tile has it.
        root.AddComponent(new UILevelUpUnlocked { buildingImg = icon, title = title, buildingName = name });
    }

    private static void FillScreen(UIScreenLevelUp screen, ScreenFrame frame)
    {
        frame.Title.Text = "LEVEL UP!";
        var body = frame.Content.Transform;
        var badge = UITheme.Widget(body, "Badge", new Vector2(BadgeSide)).Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -UITheme.SpacingMedium));
        UITheme.Fill(badge, UITheme.Accent);
        screen.newLevelText = UITheme.Text(UITheme.Stretched(badge.Transform, "Level"), string.Empty, 64f, UITheme.HeaderText, Alignment.MiddleCenter);
        screen.newLevelText.Bold = true;
        // The offsets below the badge build on BadgeSide, so a larger badge pushes the rows down.
        // At 112 the caption spans 184 to 214 from the top and the strip's viewport 218 to 434.
        screen.youReachedText = UITheme.Text(UITheme.Widget(body, "Reached", Vector2.Zero).AlongTop(44f, BadgeSide + UITheme.SpacingLarge), string.Empty, UITheme.TitleSize, UITheme.LightText, Alignment.MiddleCenter);
        screen.youReachedText.Bold = true;

        var caption = UITheme.Text(UITheme.Widget(body, "Unlocked caption", Vector2.Zero).AlongTop(30f, BadgeSide + 72f), UnlockedCaption, UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleCenter);
        caption.Bold = true;
        // Kept as an object so that the screen can hide the caption along with the strip when a
        // level unlocks nothing.
        screen.footerUnlocked = caption.GameObject;

        var viewport = UITheme.Widget(body, "Unlocks", Vector2.Zero).AlongTop(StripHeight, BadgeSide + 106f, UITheme.SpacingLarge);
        viewport.GameObject.AddComponent<RectMask>();
        // A clear fill that takes the pointer, so a drag that starts in a gap between tiles still
        // reaches the scroll area.
        UITheme.Fill(viewport, new Color(0f, 0f, 0f, 0f), blocksPointer: true);
        // Starts with no width; the row and the size fitter widen it to its tiles. That is why
        // AlignStrip forces a layout before it measures. Centred, a strip of 1000 in a viewport of
        // 800 would overhang by 100 on each side, and AlignStrip shifts it right by those 100 to
        // show its first tile.
        var strip = UITheme.Widget(viewport.Transform, "Strip", new Vector2(0f, TileSize.Y)).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var row = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UITheme.SpacingMedium;
        row.ChildAlignment = Alignment.MiddleCenter;
        strip.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = strip;
        scroll.Vertical = false;
        screen.unlockedParent = strip;
        screen.levelUpUnlocked = Templates.Get(Tile);
        screen.scrollerPanel = viewport.GameObject;

        var next = UITheme.PrimaryButton(body, "Continue", ContinueText);
        RectTransform.Of(next.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingLarge));
        // Closing goes through the screen's own method, which also brings the base screen back.
        next.OnClick.AddListener(screen.OnCloseScreen);
    }

    private static void FillXpPopup(UIPopupXpLevelUp popup, PopupFrame frame)
    {
        frame.Header.Text = "PLAYER LEVEL";
        var content = frame.Content.Transform;
        var badge = UITheme.Widget(content, "Rank", new Vector2(88f)).Anchor(new Vector2(0.5f, 1f), Vector2.Zero);
        UITheme.Fill(badge, UITheme.Accent);
        popup.rankText = UITheme.Text(UITheme.Stretched(badge.Transform, "Level"), string.Empty, UITheme.TitleSize + 8f, UITheme.HeaderText, Alignment.MiddleCenter);
        popup.rankText.Bold = true;

        // Sits at 104 to 126 from the top, between the badge, which ends at 88, and the text,
        // which starts at 138.
        var track = UITheme.Widget(content, "Progress", Vector2.Zero).AlongTop(22f, 104f, UITheme.SpacingLarge);
        UITheme.Fill(track, TrackColor);
        popup.fill = UITheme.Fill(UITheme.Stretched(track.Transform, "Fill"), TopBarTemplate.XpColor);
        // As a filled image it always spans the whole track, and UpdateInfo sets only the share
        // that is drawn.
        popup.fill.Type = ImageType.Filled;
        popup.fill.FillMethod = FillMethod.Horizontal;
        popup.xpText = UITheme.Text(UITheme.Widget(content, "Missing", Vector2.Zero).AlongTop(34f, 138f), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);
        // Needed because XpFormat wraps the number in a colour tag, which would otherwise show as
        // plain text.
        popup.xpText.RichText = true;
        popup.xpText.Bold = true;
    }
}
