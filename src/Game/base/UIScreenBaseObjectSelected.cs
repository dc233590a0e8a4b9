using Korvane.Core.UI.Screens;

namespace Korvane.Base;

/// <summary>The screen over a selected base object, with its actions.</summary>
public class UIScreenBaseObjectSelected : UIScreen
{
    /// <summary>The building the screen is about; none when the selection is not an upgradable building.</summary>
    public UpgradableBaseObject? selectedObject;

    /// <summary>Fills the screen for the building (none allowed).</summary>
    public virtual void Initialize(UpgradableBaseObject? obj) => selectedObject = obj;
}
