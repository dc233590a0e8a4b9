/*
 * Supplies one complete player record as JSON text for PlayerRecordJsonTests, which reads it into
 * a record, checks single fields and writes it back. The comparison ignores whitespace but not key
 * order, so a key moved or added here must match the order in which the record is written. Several
 * values are quoted in those tests, among them the name, SC, the second mission's cooldown and the
 * blueprint counts, and have to be changed in both places.
 */
namespace Skyraid.Tests.Game.PlayerData;

/// <summary>
/// A player record as the backend sends it, with every field set away from its default and keys in the record's
/// own order, so that reading it and writing it again must give the same text.
/// </summary>
internal static class PlayerRecordFixture
{
    /// <summary>
    /// The values cover cases that a careless type or writer would lose. SC at 5000000000 does not
    /// fit an int, BP and one building level are negative, and the name holds escaped quotes and a
    /// letter outside ASCII. Enums are written as numbers: ftueStep 23 reads as FTUE_STEP.End,
    /// cleaningType 2 as FOG and ability 301 as FireballAttack. In a raw literal the backslashes
    /// stay in the text, where JSON needs them, and the indentation up to the closing quotes is
    /// removed.
    /// </summary>
    public const string Json = """
        {
          "name": "Ace \"Rotor\" Zoë",
          "xp": 12345,
          "SC": 5000000000,
          "FL": 2500,
          "HC": 80,
          "BP": -3,
          "time": 1735689600123,
          "vipTime": 1735776000000,
          "lastUpgrade": 1735689000,
          "segments": ["whales", "b"],
          "baseData": {
            "slots": [
              {"id": "5f3a9c0d1e2b4a67", "cleaned": true, "destroyed": false},
              {"id": "", "cleaned": true, "destroyed": true},
              {"id": "", "cleaned": false, "destroyed": false}
            ],
            "cleaningId": -1,
            "cleaningTime": 1735690000000,
            "cleaningType": 2,
            "fogUnlocked": 1,
            "baseDestroyed": true
          },
          "buildings": [
            {"id": "headquarter", "type": "main", "instanceId": "a1", "upgradeTime": 0, "lastClaimTime": 0, "level": 3},
            {"id": "sc_mine", "type": "mine", "instanceId": "5f3a9c0d1e2b4a67", "upgradeTime": 1735690000000, "lastClaimTime": 1735680000000, "level": -1}
          ],
          "helicopters": [
            {
              "id": "heli12",
              "instanceId": "b7",
              "xp": 40,
              "level": 2,
              "recoveryTime": 1735689700000,
              "equippedItems": {"ability": 301, "abilityEquipped": true, "boosts": [false, true]}
            }
          ],
          "heliSlots": {"max": 2, "slots": ["b7"]},
          "blueprintsData": {
            "common": [4, 0, 2],
            "helicopter": [{"id": "heli13", "count": 3}],
            "randomSeed": 2147483646,
            "building": "heli13",
            "buildingTime": 1735689900000
          },
          "matchData": {"enemyId": "E1", "usedHelis": ["b7"], "time": 1735689500000, "dropSeed": 77},
          "missionsData": {
            "current": [
              {"cooldownTime": 0, "type": "destroy", "target_type": "random_turret", "current_amount": 1, "target_amount": 5},
              {"cooldownTime": 1735700000000, "type": "", "target_type": "", "current_amount": 0, "target_amount": 0}
            ],
            "count": 9,
            "level": 1,
            "ftueMission": 2,
            "randomSeed": 12
          },
          "questRewards": ["level-any-3-0", "upgrade-vault-2-0"],
          "consumables": {
            "timeBoost": [0, 2],
            "statBoost": [1],
            "abilities": [0, 0, 0, 4],
            "packs": [{"id": "SCP:5000", "count": 2}],
            "repairKit": 1
          },
          "dailyRewards": {"dayCount": 3, "cycleCount": 1, "nextReward": 1735776000000},
          "forgeData": {"slots": 2, "current": [{"id": 4, "type": "TB", "time": 1735693200000}], "randomSeed": 5},
          "fakeAttackData": {"lastAttackTime": 1735600000000, "randomSeed": 6},
          "offersData": {
            "dailyResetTime": 1735776000000,
            "weeklyResetTime": 1736294400000,
            "randomSeed": 7,
            "currentOffers": [{"id": "offer_001", "type": "daily"}],
            "offersBought": [{"id": "offer_002", "count": 1}],
            "valuePackBought": true
          },
          "ftueStep": 23,
          "cratesData": {
            "randomSeed": 8,
            "crates": [
              {"owned": 1, "opened": 30, "freeOpenTime": 1735690000000, "resetTime": 1735776000000, "dayCount": 2},
              {"owned": 0, "opened": 4, "freeOpenTime": 0, "resetTime": 0, "dayCount": 0}
            ]
          }
        }
        """;
}
