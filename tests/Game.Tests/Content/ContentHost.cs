using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Skyraid.Tests.Game.Content;

/// <summary>
/// A tiny content host on the loopback: serves files by path, can answer an error status a number of times, break a
/// body off halfway, or hold a body back until the test lets it go; and counts the requests of every path.
/// </summary>
internal sealed class ContentHost : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, HostRoute> routes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> requests = new();

    public ContentHost()
    {
        var port = FreePort();
        BaseAddress = "http://127.0.0.1:" + port;
        listener.Prefixes.Add(BaseAddress + "/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseAddress { get; }

    public int RequestsOf(string path) => requests.Count(r => r == path);

    public void Serve(string path, byte[] body) => routes[path] = new HostRoute { Body = body };

    /// <summary>Answers <paramref name="status"/> to the next <paramref name="times"/> requests of the path, then what it served before.</summary>
    public void Fail(string path, int status, int times) => RouteOf(path).Failures = (status, times);

    /// <summary>Sends half of the body with the whole length announced, then drops the connection.</summary>
    public void BreakOff(string path, byte[] body) => routes[path] = new HostRoute { Body = body, BreaksOff = true };

    /// <summary>Holds the path's answer back until the returned source is set.</summary>
    public TaskCompletionSource Hold(string path)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        RouteOf(path).Gate = gate;
        return gate;
    }

    /// <summary>
    /// Publishes the bundles, and the manifest of them as the backend writes it: the labels in order of first use,
    /// each with its bundles' names, SHA-256 and sizes.
    /// </summary>
    public void Publish(params PublishedBundle[] bundles)
    {
        var labels = bundles.SelectMany(b => b.Labels).Distinct().Select(label => new
        {
            label,
            bundles = bundles.Where(b => b.Labels.Contains(label)).Select(b => new
            {
                name = b.Name,
                hash = b.Hash ?? Convert.ToHexStringLower(SHA256.HashData(b.Data)),
                size = b.Data.Length,
                dependencies = b.Dependencies ?? [],
            }),
        });

        Serve("/bundles/manifest.json", Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { labels })));
        foreach (var bundle in bundles)
        {
            Serve("/bundles/" + bundle.Name, bundle.Data);
        }
    }

    public void Dispose()
    {
        foreach (var route in routes.Values)
        {
            route.Gate?.TrySetResult();
        }

        listener.Close();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private HostRoute RouteOf(string path) => routes.GetOrAdd(path, _ => new HostRoute());

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        requests.Enqueue(path);
        var response = context.Response;
        try
        {
            if (!routes.TryGetValue(path, out var route) || route.Body is null && route.Failures.Times <= 0)
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }

            if (route.Gate is { } gate)
            {
                await gate.Task;
            }

            if (route.TakeFailure() is { } status)
            {
                response.StatusCode = status;
                response.Close();
                return;
            }

            var body = route.Body!;
            response.ContentLength64 = body.Length;
            if (route.BreaksOff)
            {
                await response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2));
                await response.OutputStream.FlushAsync();
                response.Abort();
                return;
            }

            await response.OutputStream.WriteAsync(body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The test ended, or the client went away.
        }
    }
}
