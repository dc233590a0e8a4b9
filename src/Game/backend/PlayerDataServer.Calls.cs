using Korvane.Functions;
using Skyraid.Platform.Storage;

namespace Korvane.Backend;

public partial class PlayerDataServer
{
    /// <summary>The stored setting of the raid screen's auto-shoot switch (1 = on).</summary>
    private const string AutoShootSetting = "autoShoot";

    /// <summary>
    /// Queues one call of a server function; it goes out when every call before it has finished. Its arguments are
    /// kept as the function's parameters say (lists copied, the base record by reference, the raid record copied).
    /// </summary>
    public void Queue(FunctionArgs call)
    {
        var args = call.ForQueue();
        foreach (var value in args.Values)
        {
            (value as ITimedUpload)?.ReadTimeFrom(static () => PlayfabTime.Timestamp);
        }

        var function = call.Function;
        Enqueue(new ApiCall(sent => Call(function, sent), args));
    }

    /// <inheritdoc cref="Queue(FunctionArgs)"/>
    public void Queue(ServerFunction function, params object?[] values) => Queue(function.With(values));

    /// <summary>
    /// The call operation of every queued function: send it and track it as a player event, then, unless the reply
    /// reports a refusal, merge the function's declared parts in order. A reply that lacks a whole record the copy
    /// takes over is a failed call, found before anything is merged, so the copy is never left half updated.
    /// </summary>
    private async Task Call(ServerFunction function, OrderedDictionary<string, object?> args)
    {
        var request = PlayfabUtils.NewCloudScriptRequest(function.Name, args, Analytics(function), true);
        var reply = await PlayfabUtils.ExecuteCloudscript(request, function.ReplyType);
        if (function.ErrorField?.GetValue(reply) is string { Length: > 0 } error)
        {
            throw new CloudScriptException(error);
        }

        if (function.MissingPart(reply) is { } missing)
        {
            throw new ReplyException("the reply of \"" + function.Name + "\" lacks \"" + missing.Key + "\"");
        }

        function.Merge(this, reply);
        newItemAdded |= function.AddsItem;
    }

    /// <summary>The raid's report is the only call with analytics: the auto-shoot setting as it is when the report goes out.</summary>
    private static OrderedDictionary<string, object?>? Analytics(ServerFunction function) =>
        function == ServerFunctions.MatchOver ? new() { ["auto_shoot"] = Settings.GetInt(AutoShootSetting) == 1 } : null;
}
