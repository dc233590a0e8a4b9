namespace Skyraid.Platform.UI;

/// <summary>A component that takes the focus when pressed (a text field); the event system tells it when it gets it.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
