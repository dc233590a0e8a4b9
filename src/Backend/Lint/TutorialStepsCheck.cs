using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Backend.GameData;

namespace Skyraid.Backend;

/// <summary>
/// The tutorial's step records, read as the game reads them and played over the new player's record: a record for
/// every step, subjects the catalog has, the scripted research's grant, every pointer's target on the base, tokens
/// for each research.
/// </summary>
internal static class TutorialStepsCheck
{
    public static void Check(ContentFolder folder, GameContent content, LintReport report)
    {
        try
        {
            var records = FtueStepFile.Read(File.ReadAllText(Path.Combine(folder.Root, FtueStepFile.FileName)));
            var newPlayer = NewPlayerTemplate.Read(File.ReadAllText(Path.Combine(folder.Root, NewPlayerTemplate.FileName))).Create(0, new BackendInstanceIds());
            foreach (var fault in FtueStepLint.Check(records, content.Catalog, content.TitleData, newPlayer))
            {
                report.Add(FtueStepFile.FileName, fault.Row, fault.Field, fault.Reason);
            }
        }
        catch (GameDataException e)
        {
            report.Add(LintFault.From(e, ""));
        }
        catch (IOException e)
        {
            report.Add(FtueStepFile.FileName, -1, null, "cannot be read: " + e.Message);
        }
    }
}
