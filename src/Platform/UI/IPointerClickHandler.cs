namespace Skyraid.Platform.UI;

/// <summary>A component that wants to know when the primary button went down and up over the object without a drag taking the press.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
