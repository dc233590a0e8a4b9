namespace Skyraid.Platform.Content;

/// <summary>A running download of bundles: how far it got, and the task that ends with it.</summary>
public sealed class ContentDownload
{
    private readonly long totalBytes;
    private long doneBytes;

    internal ContentDownload(long totalBytes) => this.totalBytes = totalBytes;

    /// <summary>The share of the bytes already in the cache, from 0 to 1.</summary>
    public float PercentComplete => totalBytes <= 0 ? 1f : (float)Math.Min(1.0, (double)Interlocked.Read(ref doneBytes) / totalBytes);

    /// <summary>Ends when every bundle is in the cache; fails with the first bundle that could not be fetched.</summary>
    public Task Task { get; internal set; } = Task.CompletedTask;

    internal void Completed(long bytes) => Interlocked.Add(ref doneBytes, bytes);
}
