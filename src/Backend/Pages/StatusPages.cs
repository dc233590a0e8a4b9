using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Pages;

/// <summary>
/// The two plain pages the game polls before it calls the backend: "status.html" says whether the service is up
/// ("ok") or under maintenance ("um"), "version2.html" names the newest build of each store. Both follow what an
/// operator set in the database (<c>maintenance on|off</c>, <c>min-version N</c>), read on every request.
/// </summary>
public static class StatusPages
{
    public const string StatusPath = "/status.html";
    public const string VersionPath = "/version2.html";

    /// <summary>The game's own build number: a higher one here would send every player to the new-version screen.</summary>
    public const int NewestBuild = 4;

    public static void Map(IEndpointRouteBuilder endpoints, IBackendStore database)
    {
        endpoints.MapGet(StatusPath, (HttpResponse response) =>
            Fresh(response, Results.Text(database.Read(SettingsStore.Maintenance) ? "um" : "ok", "text/plain; charset=utf-8")));
        endpoints.MapGet(VersionPath, (HttpResponse response) =>
        {
            var build = database.Read(SettingsStore.NewestBuild) ?? NewestBuild;
            return Fresh(response, Results.Json(new VersionPage(build, build)));
        });
    }

    // The game adds a random query so no cache between it and the host answers for the host; say the same to caches.
    private static IResult Fresh(HttpResponse response, IResult page)
    {
        response.Headers.CacheControl = "no-store";
        return page;
    }
}
