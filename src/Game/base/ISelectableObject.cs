namespace Korvane.Base;

/// <summary>Something on the base that a tap can select.</summary>
public interface ISelectableObject
{
    void OnSelected();

    void OnDeselected();
}
