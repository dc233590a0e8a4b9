using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Skyraid.Tests.Platform.Net;

namespace Skyraid.Tests.Platform.Content;

/// <summary>
/// The content host in a box: a manifest of labelled bundles and the bundles' files, served through a
/// <see cref="StubHandler"/>, counting the requests of every path.
/// </summary>
internal sealed class ContentShelf
{
    public const string Root = "http://content.test";

    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> requests = new(StringComparer.Ordinal);

    public ContentShelf() => Handler = new StubHandler((request, _) => Task.FromResult(Answer(request.RequestUri!.AbsolutePath)));

    public StubHandler Handler { get; }

    public static string Hash(byte[] data) => Convert.ToHexStringLower(SHA256.HashData(data));

    public static byte[] Bytes(int count, int seed) => Enumerable.Range(0, count).Select(i => (byte)((i * 31) + seed)).ToArray();

    public int RequestsOf(string path) => requests.GetValueOrDefault(path);

    /// <summary>Publishes the manifest as it is written, and no bundle.</summary>
    public void PublishManifest(string json) => files["/bundles/manifest.json"] = System.Text.Encoding.UTF8.GetBytes(json);

    /// <summary>Publishes the bundles under their labels; a bundle's file is its data, whatever hash the manifest gives it.</summary>
    public void Publish(params Shelved[] bundles)
    {
        var labels = bundles
            .SelectMany(b => b.Labels.Select(label => (label, b)))
            .GroupBy(p => p.label, StringComparer.Ordinal)
            .Select(g => new
            {
                label = g.Key,
                bundles = g.Select(p => new { name = p.b.Name, hash = p.b.Hash ?? Hash(p.b.Data), size = (long)p.b.Data.Length, dependencies = p.b.Dependencies }).ToArray(),
            });
        PublishManifest(JsonSerializer.Serialize(new { labels }));
        foreach (var bundle in bundles)
        {
            files["/bundles/" + bundle.Name] = bundle.Data;
        }
    }

    private HttpResponseMessage Answer(string path)
    {
        requests[path] = RequestsOf(path) + 1;
        return files.TryGetValue(path, out var body)
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) }
            : new HttpResponseMessage(HttpStatusCode.NotFound);
    }
}
