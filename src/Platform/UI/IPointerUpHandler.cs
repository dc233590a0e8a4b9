namespace Skyraid.Platform.UI;

/// <summary>A component that wants to know when the primary button, pressed over the object, went up (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
