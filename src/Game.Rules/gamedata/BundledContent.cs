namespace Korvane.GameData;

/// <summary>
/// One reward or pack item. Written in the game data as "type:id:amount" (TB:2:3 is three time boosts of
/// index 2, SC:0:500 is 500 cash), and lists of them as lines separated by '\n'.
/// </summary>
public class BundledContent
{
    /// <summary>A <see cref="RewardType"/> code.</summary>
    public string type = "";
    public int id;
    public int amount;
}
