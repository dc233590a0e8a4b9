namespace Skyraid.Platform.UI;

/// <summary>A widget that shows or hides one of its graphics (a toggle's check mark, a field's placeholder) without touching its object.</summary>
internal interface IGraphicVisibility
{
    bool IsGraphicShown(Graphic graphic);
}
