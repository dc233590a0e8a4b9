using Skyraid.Platform.Scene;

namespace Korvane.Core.UI.Widgets;

/// <summary>An item placed in advance below a <see cref="UIPoolBase"/>.</summary>
public class UIPoolItem : Component
{
}
