using Korvane.Functions;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Storage;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>
    /// Renames the player once every queued call has gone out, with input blocked meanwhile. The backend alone
    /// judges the name; its refusal fails the task with <see cref="DataException.Code.NameTaken"/>,
    /// <see cref="DataException.Code.InvalidName"/>, or <see cref="DataException.Code.Unknown"/> for any other failure.
    /// Both copies take the new name at once: no queued reply is left to bring back the old one.
    /// </summary>
    public static async Task ChangePlayerName(string playerName)
    {
        OnSyncCall(true);
        try
        {
            await server.WaitForQueue();
            var reply = await PlayfabUtils.ExecuteCloudscript<NameChangedResponse>(DirectFunctions.ChangePlayerName, new() { ["name"] = playerName }, null, true);

            // Any error key refuses the name, an empty one too: the backend leaves it out when it accepts.
            if (reply.error is { } refusal)
            {
                throw new CloudScriptException(refusal);
            }

            var accepted = reply.name ?? throw new ReplyException("the reply of \"changePlayerName\" lacks \"name\"");
            client.name = accepted;
            server.name = accepted;
            PlayerDataChange.Publish(PlayerDataEvent.PROFILE);
        }
        catch (Exception e)
        {
            throw new DataException(e.Message switch
            {
                "name_taken" => DataException.Code.NameTaken,
                "InvalidSize" => DataException.Code.InvalidName,
                _ => DataException.Code.Unknown,
            });
        }
        finally
        {
            OnSyncCall(false);
        }
    }

    /// <summary>
    /// Starts the player over and returns at once: nothing queued goes out any more, the backend sets the record
    /// aside, and once it confirmed, every stored setting is erased and the game restarts softly into a fresh
    /// login. When the reset or the restart fails, the record is reloaded as the backend keeps it, since the
    /// stopped queue would never send another action.
    /// </summary>
    public static void RemoveProfile() => _ = ResetProfile();

    private static async Task ResetProfile()
    {
        OnSyncCall(true);
        try
        {
            server.StopApiLoop();
            var reply = await PlayfabUtils.ExecuteCloudscript<SimpleResponse>(DirectFunctions.ResetProfile, null, null, true);
            if (reply.success)
            {
                Settings.DeleteAll();

                // Written at once: a crash before the next save must not bring back the old account's settings.
                Settings.Save();
                ConnectionStatus.Restart();
                return;
            }
        }
        catch (Exception e)
        {
            Log.Error("the profile could not be reset: " + e.Message);
        }
        finally
        {
            OnSyncCall(false);
        }

        await Reload();
    }
}
