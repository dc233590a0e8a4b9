namespace Korvane.Backend;

public partial class PlayerDataServer
{
    // The common shape of every call: send the function with the call's arguments and track it as a player
    // event; a reply that reports a refusal merges nothing; a reply that lacks a record the copy takes over whole
    // is a failed call, checked before anything is merged so that the copy is never left half updated.
    private static Task<T> Send<T>(string function, OrderedDictionary<string, object?> args) =>
        PlayfabUtils.ExecuteCloudscript<T>(function, args, null, true);

    private static void CheckError(string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            throw new CloudScriptException(error);
        }
    }

    private static T Require<T>(T? part, string function, string key)
        where T : class => part ?? throw new ReplyException("the reply of \"" + function + "\" lacks \"" + key + "\"");
}
