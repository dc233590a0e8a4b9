using Korvane.GameData;
using Skyraid.Backend.Bundles;

namespace Skyraid.Backend.GameData;

/// <summary>
/// The game data the backend serves and judges by, read once at start from the content folder: the title data as
/// its texts and as the game's tables, the catalog as its items and as the game's records, the new player's
/// record, the tutorial's steps, the opponent settings and the content bundles.
/// </summary>
public sealed class ShippedData
{
    private ShippedData(
        IReadOnlyList<KeyValuePair<string, string>> titleDataTexts,
        TitleDataSet titleData,
        IReadOnlyList<CatalogItem> catalogItems,
        CatalogSet catalog,
        NewPlayerTemplate newPlayer,
        TutorialSteps tutorial,
        OpponentSettings opponents,
        ContentBundles bundles)
    {
        TitleDataTexts = titleDataTexts;
        TitleData = titleData;
        CatalogItems = catalogItems;
        Catalog = catalog;
        NewPlayer = newPlayer;
        Tutorial = tutorial;
        Opponents = opponents;
        Bundles = bundles;
    }

    /// <summary>Every title-data entry as served with a login: key and exact text.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> TitleDataTexts { get; }

    /// <summary>The title data of a player in no segment.</summary>
    public TitleDataSet TitleData { get; }

    public IReadOnlyList<CatalogItem> CatalogItems { get; }

    public CatalogSet Catalog { get; }

    public NewPlayerTemplate NewPlayer { get; }

    public TutorialSteps Tutorial { get; }

    public OpponentSettings Opponents { get; }

    public ContentBundles Bundles { get; }

    /// <exception cref="GameDataException">a file is missing or does not read as the game reads it.</exception>
    public static ShippedData Load(ContentFolder folder)
    {
        var texts = folder.ReadTitleData();
        var titleData = TitleDataLoader.Load(texts, static _ => false)
            ?? throw new GameDataException("the title data asks for a newer build", folder.Root);
        var items = folder.ReadCatalog(ContentFolder.CatalogVersion);
        return new ShippedData(
            texts,
            titleData,
            items,
            CatalogLoader.Load(items),
            NewPlayerTemplate.Read(ReadFile(folder, NewPlayerTemplate.FileName)),
            TutorialSteps.Read(ReadFile(folder, TutorialSteps.FileName)),
            OpponentSettings.Read(ReadFile(folder, OpponentSettings.FileName)),
            ContentBundles.Make());
    }

    /// <summary>The title data for a player in these segments whose account was made then (Unix ms).</summary>
    public TitleDataSet TitleDataFor(IEnumerable<string> segments, long accountCreated) => TitleData.WithSegments(segments, accountCreated);

    private static string ReadFile(ContentFolder folder, string name)
    {
        var path = Path.Combine(folder.Root, name);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataException("cannot be read: " + e.Message, path, inner: e);
        }
    }
}
