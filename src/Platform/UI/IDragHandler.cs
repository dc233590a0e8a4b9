namespace Skyraid.Platform.UI;

/// <summary>A component that wants to know when the pointer moved during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
