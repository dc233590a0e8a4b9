namespace Skyraid.Platform.UI;

/// <summary>A component that wants to know when the primary button went down over the object or a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
