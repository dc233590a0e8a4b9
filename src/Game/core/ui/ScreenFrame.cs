using Korvane.Core.UI.Screens;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI;

/// <summary>What a screen template's frame gives the code that fills it: the screen, the area for its content, its title and its close button.</summary>
public sealed record ScreenFrame(UIScreen Screen, RectTransform Content, Label Title, Button? Close);
