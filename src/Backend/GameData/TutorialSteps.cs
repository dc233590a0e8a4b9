using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Backend.GameData;

/// <summary>
/// The tutorial's step records as the backend judges by them: the flags and subjects the rules read (the scripted
/// research's helicopter, the upgrade step's helicopter, the scripted raids). The game ships the same file.
/// </summary>
public sealed class TutorialSteps
{
    private readonly Dictionary<FTUE_STEP, FtueStepData> steps;

    private TutorialSteps(Dictionary<FTUE_STEP, FtueStepData> steps)
    {
        this.steps = steps;
    }

    public const string FileName = FtueStepFile.FileName;

    /// <summary>The records of the file; of two for one step the later counts, as in the game.</summary>
    public static TutorialSteps Read(string json)
    {
        var table = new Dictionary<FTUE_STEP, FtueStepData>();
        foreach (var record in FtueStepFile.Read(json))
        {
            table[record.step] = record;
        }

        return new TutorialSteps(table);
    }

    /// <summary>The tutorial as the rules see it for a record at that step: running until the step is the end.</summary>
    public TutorialView ViewFor(FTUE_STEP step) =>
        step >= FTUE_STEP.End ? TutorialView.None : new TutorialView(true, steps.GetValueOrDefault(step) ?? new FtueStepData { step = step });

    /// <summary>Whether the step is one of the tutorial's scripted raids.</summary>
    public bool IsAttack(FTUE_STEP step) => steps.GetValueOrDefault(step)?.isAttack ?? false;
}
