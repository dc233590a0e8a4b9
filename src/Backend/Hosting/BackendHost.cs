using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging.Console;
using Skyraid.Backend.Accounts;
using Skyraid.Backend.Api;
using Skyraid.Backend.Events;
using Skyraid.Backend.Functions;
using Skyraid.Backend.Functions.Direct;
using Skyraid.Backend.Functions.Duties;
using Skyraid.Backend.GameData;
using Skyraid.Backend.Identity;
using Skyraid.Backend.Opponents;
using Skyraid.Backend.Pages;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Hosting;

/// <summary>Builds the backend service: its listening address, its logging, its database, its pages and its client API.</summary>
public static class BackendHost
{
    /// <summary>The log category of the one line each call writes.</summary>
    public const string CallLog = "Skyraid.Backend.Calls";

    /// <param name="clock">The backend's clock; the system's unless a test sets its own.</param>
    /// <param name="codes">Where server auth codes are redeemed; by default, the codes this backend issued.</param>
    public static WebApplication Build(BackendOptions options, TimeProvider? clock = null, IServerAuthCodes? codes = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        // The data first: a broken content folder stops the start before any database is opened.
        var data = ShippedData.Load(new ContentFolder(options.ContentDirectory));
        var database = BackendDatabase.Open(options.DataDirectory);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = RequestBody.MaxBytes);

        // Standard output belongs to the parent process, which reads the listening address as its first line.
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console =>
        {
            console.SingleLine = true;
            console.TimestampFormat = "HH:mm:ss.fff ";
        });
        builder.Services.Configure<ConsoleLoggerOptions>(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Logging.AddFilter(CallLog, LogLevel.Information);

        builder.Services.AddSingleton(options);
        // Made by the container, so the container closes it (its writer finishing what was queued) when the app is disposed.
        builder.Services.AddSingleton(_ => database);
        if (options.ExitWhenInputCloses)
        {
            builder.Services.AddHostedService<StopWhenInputCloses>();
        }

        var app = builder.Build();
        app.Services.GetRequiredService<BackendDatabase>();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(CallLog);
        StatusPages.Map(app, database);
        data.Bundles.Map(app);
        var time = clock ?? TimeProvider.System;
        IdentityProvider.Open(database, options.DataDirectory, time).Map(app);
        ClientRequests(database, data, time, codes ?? new IssuedAuthCodes(), PurchaseReceipts.Open(options.DataDirectory), log).Map(app);
        return app;
    }

    /// <summary>The first address a started backend listens on, with the port it was given (e.g. "http://127.0.0.1:54321").</summary>
    public static Uri ListeningAddress(WebApplication app)
    {
        var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        return new Uri(addresses.First());
    }

    /// <summary>The database a built backend keeps its state in.</summary>
    public static BackendDatabase Database(WebApplication app) => app.Services.GetRequiredService<BackendDatabase>();

    private static ClientApi ClientRequests(IBackendStore database, ShippedData data, TimeProvider clock, IServerAuthCodes codes, PurchaseReceipts receipts, ILogger log)
    {
        var info = new CombinedInfo(database, data);
        var runner = new FunctionRunner(database, data, new AccountLocks(), new PlayerRecords(database));
        IServerFunction[] direct =
        [
            new GetAllUserData(),
            new PullInfo(),
            new GetEnemies(new OpponentFinder(new OpponentGenerator(data))),
            new ChangePlayerName(),
            new ResetProfile(),
            new GetPlayerInfoSmall(),
            new RecordPurchase(receipts),
            new PurchaseStates(),
        ];
        IClientRequest[] requests =
        [
            new IdentityLogin("LoginWithAndroidDeviceID", "AndroidDeviceId", AccountStore.AndroidDevice, database, info),
            new IdentityLogin("LoginWithCustomID", "CustomId", AccountStore.CustomId, database, info),
            new GoogleLogin(database, codes, info),
            new IdentityLink("LinkAndroidDeviceID", "AndroidDeviceId", AccountStore.AndroidDevice, database),
            new IdentityLink("LinkCustomID", "CustomId", AccountStore.CustomId, database),
            new GoogleLink(database, codes),
            new AccountIdsByGoogleIds(database),
            new CatalogRequest(data),
            new PlayerCombinedInfo(info),
            new PlayerEventRequest(database),
            new ExecuteCloudScript([.. direct, .. QueuedActions.All(receipts)], runner, log),
        ];
        return new ClientApi(requests, database, clock, log);
    }
}
