namespace Korvane.Core.UI.Popups;

/// <summary>The boost-pack popup as the popups outside the workshop open it: set up right after it is shown.</summary>
public interface IGetBoostsPopup
{
    /// <summary>Offers the packs of <paramref name="packType"/> (a reward code) for the boost or ability <paramref name="boostId"/>.</summary>
    void Setup(string packType, int boostId);
}
