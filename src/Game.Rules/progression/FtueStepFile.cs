using System.Globalization;
using Korvane.GameData;
using Skyraid.Platform.Serialization;

namespace Korvane.Progression;

/// <summary>
/// The shipped file of the tutorial's step records, one file the backend judges by and the game guides by, so the
/// two never tell different steps. Read and checked here: a fault names its record and field.
/// </summary>
public sealed class FtueStepFile
{
    /// <summary>The file's name among the backend's content and beside the game.</summary>
    public const string FileName = "tutorialSteps.json";

    public List<FtueStepData> steps = [];

    /// <summary>The records of <paramref name="json"/>, checked, in the file's order.</summary>
    /// <exception cref="GameDataException">a record that could not be played as written.</exception>
    public static IReadOnlyList<FtueStepData> Read(string json)
    {
        FtueStepFile file;
        try
        {
            file = JsonUtility.FromJson<FtueStepFile>(json);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new GameDataException("does not read as step records: " + e.Message, FileName, inner: e);
        }

        for (var row = 0; row < file.steps.Count; row++)
        {
            Check(file.steps[row], row);
        }

        return file.steps;
    }

    /// <summary>Raises the fault of the record at <paramref name="row"/> when <paramref name="holds"/> is false.</summary>
    public static void Require(bool holds, string reason, int row, string field)
    {
        if (!holds)
        {
            throw new GameDataException(reason, FileName, row, field);
        }
    }

    private static void Check(FtueStepData record, int row)
    {
        Require(Enum.IsDefined(record.step) && record.step < FTUE_STEP.End, "the step is none the tutorial plays", row, nameof(record.step));
        var aboutSomething = record.isUpgrade || record.isBuild || record.isClaim || record.isHatch || record.isHatchClaim || record.isFakeBreed;
        Require(!aboutSomething || !string.IsNullOrEmpty(record.relatedId), "a step about a building or helicopter must name it", row, nameof(record.relatedId));
        Require(!record.isForceWin || record.isAttack, "only a raid can be a sure win", row, nameof(record.isForceWin));
        Require(!record.isShootingMechanic || record.isAttack, "attacking is taught in a raid only", row, nameof(record.isShootingMechanic));
        Require(!record.fogLocked || record.fogIndex >= 0, "a step that holds the fog must say up to which island", row, nameof(record.fogIndex));
        Require(record.startDelay <= 0f || record.TextCount > 0, "only a step with texts waits before it starts", row, nameof(record.startDelay));
        for (var i = 0; i < record.TextCount; i++)
        {
            Require(!string.IsNullOrWhiteSpace(record.popups![i]), "a text must say something", row, nameof(record.popups) + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
        }
    }
}
