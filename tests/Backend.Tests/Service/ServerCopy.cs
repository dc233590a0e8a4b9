/*
 * Applies a server function's reply to a player record in place. Merge turns the reply into text
 * once, and the case for the function's name parses that text into its response type and copies
 * over the parts that case lists, leaving the rest of the record alone. Currencies, buildings and
 * helicopters go through the record's own Update methods, while the other parts are assigned
 * outright.
 */
using System.Text.Json.Nodes;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Backend.Service;

/// <summary>The game's server copy taking a reply, with the merges the game makes for each server function.</summary>
public static class ServerCopy
{
    public static void Merge(PlayerDataBase copy, string function, JsonObject reply)
    {
        var json = reply.ToJsonString();
        switch (function)
        {
            // The braces give each case its own scope, so r can have a different type in each.
            case "startBuildingUpgrade":
            {
                var r = JsonUtility.FromJson<BuildingResponse>(json);
                copy.UpdateCurrencies(r.virtualCurrency);
                copy.UpdateBuilding(r.building);
                // The whole part is replaced, not merged. The exclamation mark only quiets the
                // compiler: a null in the reply would be stored as null.
                copy.blueprintsData = r.blueprintsData!;
                break;
            }

            case "deliverBuildingUpgrade":
            {
                // Shares its response type with startBuildingUpgrade but takes other fields:
                // experience, quest rewards and the last upgrade, and not the blueprints.
                var r = JsonUtility.FromJson<BuildingResponse>(json);
                copy.UpdateCurrencies(r.virtualCurrency);
                copy.UpdateBuilding(r.building);
                copy.xp = r.xp;
                copy.questRewards = r.questRewards!;
                copy.lastUpgrade = r.lastUpgrade;
                break;
            }

            case "startClearSlot":
            {
                var r = JsonUtility.FromJson<BaseResponse>(json);
                copy.UpdateCurrencies(r.virtualCurrency);
                // The reply's base takes the place of the old one, slots included, so nothing of
                // the previous base object is kept.
                copy.baseData = r.baseData!;
                break;
            }

            case "convertCurrency":
                copy.UpdateCurrencies(JsonUtility.FromJson<SimpleCurrencyResponse>(json).virtualCurrency);
                break;
            case "buyArmoryCrate":
            {
                var r = JsonUtility.FromJson<ArmoryResponse>(json);
                copy.UpdateCurrencies(r.virtualCurrency);
                copy.consumables = r.consumables!;
                copy.cratesData = r.cratesData!;
                break;
            }

            case "collectDailyReward":
            {
                var r = JsonUtility.FromJson<DailyRewardResponse>(json);
                copy.UpdateCurrencies(r.virtualCurrency);
                copy.consumables = r.consumables!;
                copy.dailyRewards = r.dailyRewards!;
                break;
            }

            case "upgradeHelicopter":
            {
                var r = JsonUtility.FromJson<HelicopterResponse>(json);
                copy.UpdateCurrencies(r.virtualCurrency);
                copy.UpdateHelicopter(r.helicopter);
                copy.questRewards = r.questRewards!;
                break;
            }

            case "ftueBreed":
            {
                var r = JsonUtility.FromJson<FtueBreedResponse>(json);
                copy.blueprintsData = r.blueprintsData!;
                copy.UpdateCurrencies(r.virtualCurrency);
                // The tutorial step is taken from the reply, not counted up here, so the copy
                // follows the server's number.
                copy.ftueStep = r.ftueStep;
                break;
            }

            default:
                // A function without a case fails loudly; passing over it would leave the copy
                // stale and make a later comparison misleading.
                throw new ArgumentException("no merge written for " + function, nameof(function));
        }
    }
}
