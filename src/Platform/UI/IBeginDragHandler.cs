namespace Skyraid.Platform.UI;

/// <summary>A component that wants to know when a press over the object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
