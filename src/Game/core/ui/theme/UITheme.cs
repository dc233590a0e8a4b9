using System.Numerics;

namespace Korvane.Core.UI.Theme;

/// <summary>
/// The one look of every screen and popup: a flat style of light panels with a cyan header, dark text, green
/// primary and grey secondary buttons, and red close buttons. Colours, type sizes and spacing live here, and the
/// factory methods (the other parts of this class) build every widget from them.
/// </summary>
public static partial class UITheme
{
    /// <summary>The size in UI units every canvas lays out on before it scales to the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public static readonly Color BackdropColor = new(0.03f, 0.06f, 0.1f, 0.62f);
    public static readonly Color PanelColor = Utils.HexToColor("F4F6F9");
    public static readonly Color PanelShadow = new(0f, 0f, 0f, 0.3f);
    public static readonly Color HeaderColor = Utils.HexToColor("3BC4D4");
    public static readonly Color HeaderLine = Utils.HexToColor("2A9FB0");
    public static readonly Color HeaderText = Utils.HexToColor("0E2F40");
    public static readonly Color TextColor = Utils.HexToColor("24313F");
    public static readonly Color MutedText = Utils.HexToColor("5F6E7D");
    public static readonly Color LightText = Utils.HexToColor("FFFFFF");
    public static readonly Color PrimaryButtonColor = Utils.HexToColor("2FA862");
    public static readonly Color PrimaryButtonEdge = Utils.HexToColor("228049");
    public static readonly Color SecondaryButtonColor = Utils.HexToColor("DDE3EA");
    public static readonly Color SecondaryButtonEdge = Utils.HexToColor("B8C2CD");
    public static readonly Color CloseButtonColor = Utils.HexToColor("E5534B");
    public static readonly Color CloseButtonEdge = Utils.HexToColor("B83B34");
    public static readonly Color ScreenBackground = Utils.HexToColor("15212E");
    public static readonly Color ScreenBar = Utils.HexToColor("1F3144");
    public static readonly Color ChipColor = new(0.08f, 0.13f, 0.19f, 0.78f);
    public static readonly Color Accent = Utils.HexToColor("3BC4D4");

    public const float TitleSize = 32f;
    public const float HeaderSize = 28f;
    public const float BodySize = 24f;
    public const float ButtonSize = 24f;
    public const float SmallSize = 18f;

    public const float SpacingSmall = 8f;
    public const float SpacingMedium = 16f;
    public const float SpacingLarge = 24f;
    public const float SpacingHuge = 32f;

    public const float HeaderHeight = 72f;
    public const float ScreenBarHeight = 84f;
    public const float ButtonHeight = 64f;
    public const float ButtonWidth = 220f;
    public const float CloseButtonSize = 52f;

    /// <summary>How far a button's darker lower edge shows below its face, and a panel's shadow below the panel.</summary>
    public const float EdgeDepth = 5f;
    public const float ShadowDepth = 10f;

    /// <summary>The popups' drawing layer above the screens; the tooltip and the network wait lie above them.</summary>
    public const int PopupSortingOrder = 10;
    public const int TooltipSortingOrder = 80;
    public const int NetworkWaitSortingOrder = 100;
}
