using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.GameData;

/// <summary>
/// What the backend knows of the tutorial's steps: the flags and subjects the rules read (the scripted research's
/// helicopter, the upgrade step's helicopter, the scripted raids). The game's own step records say the same.
/// </summary>
public sealed class TutorialSteps
{
    private readonly Dictionary<FTUE_STEP, FtueStepData> steps;

    private TutorialSteps(Dictionary<FTUE_STEP, FtueStepData> steps)
    {
        this.steps = steps;
    }

    public const string FileName = "tutorialSteps.json";

    public static TutorialSteps Read(string json)
    {
        var file = JsonUtility.FromJson<StepsFile>(json);
        return new TutorialSteps(file.steps.ToDictionary(static s => s.step));
    }

    /// <summary>The tutorial as the rules see it for a record at that step: running until the step is the end.</summary>
    public TutorialView ViewFor(FTUE_STEP step) =>
        step >= FTUE_STEP.End ? TutorialView.None : new TutorialView(true, steps.GetValueOrDefault(step) ?? new FtueStepData { step = step });

    /// <summary>Whether the step is one of the tutorial's scripted raids.</summary>
    public bool IsAttack(FTUE_STEP step) => steps.GetValueOrDefault(step)?.isAttack ?? false;

    /// <summary>The file's shape: the step records in a list.</summary>
    public sealed class StepsFile
    {
        public List<FtueStepData> steps = [];
    }
}
