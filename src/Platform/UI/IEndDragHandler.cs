namespace Skyraid.Platform.UI;

/// <summary>A component that wants to know when the primary button went up after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
