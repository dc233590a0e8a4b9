using System.Text.Json.Nodes;
using Skyraid.Backend;

namespace Skyraid.Tests.Backend.Lint;

/// <summary>A copy of the shipped content in a temporary folder, to break on purpose.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "skyraid-lint-" + Guid.NewGuid().ToString("N"));
        Copy(ContentFolder.Default.Root, Root);
    }

    public string Root { get; }

    /// <summary>Changes one JSON file of the copy, given by its path under the content folder.</summary>
    public void Edit(string path, Action<JsonNode> change)
    {
        var file = Path.Combine(Root, path);
        var node = JsonNode.Parse(File.ReadAllText(file)) ?? throw new InvalidOperationException(path + " is empty");
        change(node);
        File.WriteAllText(file, node.ToJsonString());
    }

    /// <summary>Changes the catalog item with this id.</summary>
    public void EditItem(string id, Action<JsonNode> change) =>
        Edit("catalog/All_3.json", catalog => change(catalog.AsArray().Single(item => (string?)item!["ItemId"] == id)!));

    public void Delete(string path) => File.Delete(Path.Combine(Root, path));

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
