/*
 * Builds the information object that the logins and PlayerCombinedInfo put into their replies.
 * Payload reads the request's flags one by one and adds a section for each flag that is true, so a
 * section not asked for is absent rather than null. The account comes from the caller and is not
 * read again here, while name and currencies come from the stored player record and title data
 * from the shipped texts.
 */
using System.Text.Json.Nodes;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Backend.Api;
using Skyraid.Backend.GameData;
using Skyraid.Backend.Storage;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.Accounts;

/// <summary>
/// The combined player information a login or "GetPlayerCombinedInfo" asks for by its flags: title data, account
/// information, the player profile, the virtual currencies. The account information never names the account's
/// device ids: they are credentials, and a device that signs in by Google links its own id instead.
/// </summary>
public sealed class CombinedInfo(IBackendStore database, ShippedData data)
{
    /// <summary>
    /// Null parameters give an empty object, which lets a login leave them out. A flag that is
    /// neither true nor false refuses the request through RequestFields.Flag.
    /// </summary>
    public JsonObject Payload(JsonObject? parameters, Account account)
    {
        var payload = new JsonObject();
        if (parameters is null)
        {
            return payload;
        }

        // Profile and currencies share this one load, and a request for neither skips the
        // database. The record is also null when the player has none stored, so both sections
        // below must cope with null.
        var record = RequestFields.Flag(parameters, "GetPlayerProfile", false) || RequestFields.Flag(parameters, "GetUserVirtualCurrency", false)
            ? StoredRecord(account.Id)
            : null;
        if (RequestFields.Flag(parameters, "GetTitleData", false))
        {
            payload["TitleData"] = TitleData(parameters);
        }

        if (RequestFields.Flag(parameters, "GetUserAccountInfo", false))
        {
            payload["AccountInfo"] = AccountInfo(account);
        }

        if (RequestFields.Flag(parameters, "GetPlayerProfile", false))
        {
            // Id and creation time come from the account, so a player without a stored record
            // still gets a profile, with an empty display name.
            payload["PlayerProfile"] = new JsonObject
            {
                ["PlayerId"] = account.Id,
                ["DisplayName"] = record?.name ?? "",
                ["Created"] = Iso.Time(account.Created),
            };
        }

        if (RequestFields.Flag(parameters, "GetUserVirtualCurrency", false))
        {
            // All four currencies are written whenever the section is asked for; without a stored
            // record each one is 0.
            payload["UserVirtualCurrency"] = new JsonObject
            {
                [RewardType.HC] = record?.HC ?? 0,
                [RewardType.SC] = record?.SC ?? 0,
                [RewardType.FL] = record?.FL ?? 0,
                [RewardType.BP] = record?.BP ?? 0,
            };
        }

        return payload;
    }

    private JsonObject TitleData(JsonObject parameters)
    {
        // Null here means no filter: an absent or null "TitleDataKeys" gives every shipped text,
        // whereas an empty list gives none. More than 100 keys refuse the request, and keys match
        // by exact case.
        var keys = parameters["TitleDataKeys"] is null ? null : RequestFields.TextList(parameters, "TitleDataKeys", 100).ToHashSet(StringComparer.Ordinal);
        var titleData = new JsonObject();
        // Walking the shipped texts rather than the requested keys means an unknown key is left
        // out without an error.
        foreach (var (key, text) in data.TitleDataTexts)
        {
            if (keys is null || keys.Contains(key))
            {
                titleData[key] = text;
            }
        }

        return titleData;
    }

    private static JsonObject AccountInfo(Account account)
    {
        var info = new JsonObject
        {
            ["PlayFabId"] = account.Id,
            ["Created"] = Iso.Time(account.Created),
            ["TitleInfo"] = new JsonObject { ["Created"] = Iso.Time(account.Created), ["isBanned"] = account.Banned },
        };
        // An account without a Google link has no "GoogleInfo" member at all, rather than one
        // holding null.
        if (account.GoogleId is not null)
        {
            info["GoogleInfo"] = new JsonObject { ["GoogleId"] = account.GoogleId };
        }

        return info;
    }

    private PlayerDataClient? StoredRecord(string account) =>
        database.Read(connection => PlayerStore.Load(connection, null, account)) is { } stored
            ? JsonUtility.FromJson<PlayerDataClient>(stored.Record)
            : null;
}
