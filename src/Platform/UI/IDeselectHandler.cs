namespace Skyraid.Platform.UI;

/// <summary>A component that is told when it loses the focus: a press elsewhere, or its object going away.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
