using System.Globalization;
using Korvane.Backend;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Progression;

/// <summary>
/// The player's name: the field shows the name as it is, "SAVE" asks the backend for the typed one and closes on
/// success; a refused name is told and stays typed. Closed by the player (saved or not) at the tutorial's name
/// step, the tutorial moves on; hidden any other way (all popups hidden, a restart) it does not.
/// </summary>
public sealed class UIPopupChangeName : UIPopup
{
    public InputField? field;
    public Button? saveButton;

    /// <summary>Asks the backend for the name; the facade's rename unless a test hands in its own.</summary>
    public Func<string, Task> Rename { get; set; } = PlayerProfileV2.ChangePlayerName;

    public override void OnCreate()
    {
        field?.OnValidateInput = ValidateInput;
        saveButton?.OnClick.AddListener(OnClickSave);
        field?.OnSubmit.AddListener(Submit);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        field?.Text = Services.Record?.name ?? string.Empty;
    }

    /// <summary>
    /// Keeps out what a name cannot show: combining marks, halves of a surrogate pair (an emoji) and modifier or
    /// other symbols. Every other character is taken as typed; the backend judges the length.
    /// </summary>
    public static char ValidateInput(string text, int charIndex, char addedChar) =>
        CharUnicodeInfo.GetUnicodeCategory(addedChar) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Surrogate
            or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol
            ? '\0'
            : addedChar;

    public void OnClickSave() => _ = Save();

    // Enter in the field saves, as the button does.
    private void Submit(string typed) => OnClickSave();

    public override void OnClickClose()
    {
        base.OnClickClose();
        if (FTUEManager.CurrentStep is { step: FTUE_STEP.EnterName })
        {
            Services.Actions.Issue(PlayerProfileV2.NextFtueStep);
        }
    }

    private async Task Save()
    {
        try
        {
            await Rename(field?.Text ?? string.Empty);
        }
        catch (DataException refusal)
        {
            PlayerDataErrors.HandleError(refusal);
            return;
        }

        OnClickClose();
    }
}
