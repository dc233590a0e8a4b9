using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Skyraid.Backend.Pages;

namespace Skyraid.Backend.Hosting;

/// <summary>Builds the backend service: its listening address, its logging, its pages.</summary>
public static class BackendHost
{
    public static WebApplication Build(BackendOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Directory.CreateDirectory(options.DataDirectory);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseUrls(options.Urls);

        // Standard output belongs to the parent process, which reads the listening address as its first line.
        builder.Logging.ClearProviders();
        builder.Logging.AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);

        builder.Services.AddSingleton(options);
        if (options.ExitWhenInputCloses)
        {
            builder.Services.AddHostedService<StopWhenInputCloses>();
        }

        var app = builder.Build();
        StatusPages.Map(app);
        return app;
    }

    /// <summary>The first address a started backend listens on, with the port it was given (e.g. "http://127.0.0.1:54321").</summary>
    public static Uri ListeningAddress(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        return new Uri(addresses.First());
    }
}
