namespace Korvane.Core;

/// <summary>
/// What the shared screens and popups ask of the player's base while it is loaded: they live below the base and
/// never see its objects, so the base answers for them.
/// </summary>
public interface IBaseView
{
    /// <summary>The object the player has selected is a mine.</summary>
    bool MineSelected { get; }

    /// <summary>Lets go of the selected mine, if a mine is selected.</summary>
    void CancelMineSelection();

    /// <summary>Selects the vault and brings the camera to it.</summary>
    void GoToVault();

    /// <summary>Shows the base screen with the missions station lit up and in view, where blueprint tokens are earned.</summary>
    void GoToMissions();

    /// <summary>Opens the selected-object screen on the selected mine.</summary>
    void ManageSelectedMine();
}
