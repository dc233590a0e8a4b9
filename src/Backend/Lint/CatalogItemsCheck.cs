using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>
/// The catalog's items: each id once, each class one the game reads, every class present, and the building kinds
/// the rules and the guided start rely on all there. The loader skips items it does not know without a word,
/// so a misspelt class or id shows up here.
/// </summary>
internal sealed class CatalogItemsCheck : IContentCheck
{
    private static readonly string[] mainIds = ["headquarter", "vault", "builder", "shop", "factory", "forge"];
    private static readonly string[] mineIds = ["fl_mine", "sc_mine"];

    // The second guided mission sends the player against this defence.
    private const string guidedDefence = "turret000";

    public void Check(GameContent content, LintReport report)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in content.Items)
        {
            var table = GameContent.Item(item.ItemId);
            if (!ids.Add(item.ItemId))
            {
                report.Add(table, -1, "ItemId", "a second item with this id replaces the first");
            }

            if (!GameContent.itemClasses.Contains(item.ItemClass))
            {
                report.Add(table, -1, "ItemClass", "\"" + item.ItemClass + "\" is not an item class of the game; the item is skipped");
            }
            else if ((item.ItemClass == BUILDING_TYPE.main && !mainIds.Contains(item.ItemId)) ||
                     (item.ItemClass == BUILDING_TYPE.mine && !mineIds.Contains(item.ItemId)))
            {
                report.Add(table, -1, "ItemId", "not a " + item.ItemClass + " building of the game; the item is skipped");
            }
        }

        foreach (var itemClass in GameContent.itemClasses.Where(c => !content.Items.Any(item => item.ItemClass == c)))
        {
            report.Add(GameContent.Item(ContentFolder.CatalogVersion), -1, "ItemClass", "no item of class \"" + itemClass + "\"");
        }

        foreach (var id in mainIds.Concat(mineIds).Append(guidedDefence).Where(id => !content.Catalog.buildings.ContainsKey(id)))
        {
            report.Add(GameContent.Item(id), -1, "ItemId", "the game needs this building kind");
        }
    }
}
