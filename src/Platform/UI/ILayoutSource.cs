namespace Skyraid.Platform.UI;

/// <summary>Something whose content has a natural size that a <see cref="ContentSizeFitter"/> can give its rectangle.</summary>
internal interface ILayoutSource
{
    float GetPreferredSize(Axis axis);
}
