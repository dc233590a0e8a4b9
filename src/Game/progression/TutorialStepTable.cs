using System.Globalization;
using Korvane.GameData;
using Korvane.Progression.Guide;

namespace Korvane.Progression;

/// <summary>
/// The tutorial's step records by step, read once from the file the game ships beside it (the backend's own, so
/// both guide by the same steps). Of two records for one step the later counts.
/// </summary>
public sealed class TutorialStepTable
{
    public const string ShippedFile = "content/progression/" + FtueStepFile.FileName;

    /// <summary>Room for every step value and a few more, so the table never grows.</summary>
    private const int Capacity = 30;

    private readonly Dictionary<FTUE_STEP, FtueStepData> steps = new(Capacity);

    private TutorialStepTable(IReadOnlyList<FtueStepData> records)
    {
        foreach (var record in records)
        {
            steps[record.step] = record;
        }
    }

    private static TutorialStepTable? shipped;

    /// <summary>The records beside the game, read at the first call; a missing or broken file is a broken build, so it throws.</summary>
    public static TutorialStepTable Shipped => shipped ??= Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile)));

    public int Count => steps.Count;

    /// <summary>The records of <paramref name="json"/>, checked as the backend checks them and for buttons the game has.</summary>
    /// <exception cref="GameDataException">a record that could not be played as written, naming its row and field.</exception>
    public static TutorialStepTable Read(string json)
    {
        var records = FtueStepFile.Read(json);
        for (var row = 0; row < records.Count; row++)
        {
            var buttons = records[row].buttonsList ?? [];
            for (var i = 0; i < buttons.Length; i++)
            {
                FtueStepFile.Require(
                    Enum.IsDefined((FTUEButton.ButtonType)buttons[i]),
                    "no button is of kind " + buttons[i].ToString(CultureInfo.InvariantCulture),
                    row,
                    nameof(FtueStepData.buttonsList) + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
            }
        }

        return new TutorialStepTable(records);
    }

    /// <summary>The record the tutorial plays at <paramref name="step"/>; none, and the tutorial is over, past its records.</summary>
    public FtueStepData? For(FTUE_STEP step) => steps.GetValueOrDefault(step);
}
