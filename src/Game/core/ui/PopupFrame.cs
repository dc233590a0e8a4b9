using Korvane.Core.UI.Popups;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI;

/// <summary>What a popup template's frame gives the code that fills it: the popup, its panel, the header's title, the area for its content and its close button.</summary>
public sealed record PopupFrame(UIPopup Popup, RectTransform Panel, Label Header, RectTransform Content, Button? Close);
