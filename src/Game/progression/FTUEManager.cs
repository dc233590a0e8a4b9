using Korvane.Core;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;

namespace Korvane.Progression;

/// <summary>
/// What the rest of the game reads of the running tutorial: whether it runs and its current step. The rules and the
/// facade read <see cref="CurrentStep"/> only while <see cref="Active"/> is true.
/// </summary>
public class FTUEManager : Component
{
    /// <summary>
    /// The step being played, or null before the tutorial starts and after it ends; set by the tutorial when the
    /// record's step changes.
    /// </summary>
    public static FtueStepData? CurrentStep { get; set; }

    private readonly List<FTUEButton> ftueButtons = [];

    public static bool Active => CurrentStep is not null;

    /// <summary>The marked buttons on show, in the order they appeared.</summary>
    public IReadOnlyList<FTUEButton> FtueButtons => ftueButtons;

    /// <summary>The tutorial's scene object registers, so the named managers find it.</summary>
    public override void OnCreate() => RunServices.Find().Register(this);

    public void RegisterFtueButton(FTUEButton button)
    {
        if (!ftueButtons.Contains(button))
        {
            ftueButtons.Add(button);
        }
    }

    public void DeRegisterFtueButton(FTUEButton button) => ftueButtons.Remove(button);

    /// <summary>The player has read the text on show.</summary>
    public void OnPopupRead()
    {
    }
}
