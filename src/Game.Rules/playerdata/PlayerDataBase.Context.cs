namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The context the derived queries of the record and its nested records read: time, game data, tutorial and the judged record.</summary>
    private static RulesContext Context => RulesContext.Current;
}
