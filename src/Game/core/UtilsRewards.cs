using System.Globalization;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>How rewards, packs and level requirements show on the screens.</summary>
public static class UtilsRewards
{
    extension(Utils)
    {
        /// <summary>
        /// Fills the widgets of a reward by its code and id (any widget may be missing). An unknown code shows no
        /// sprite and empty texts; an ability or boost without a title-data row is a fault of the game data.
        /// </summary>
        public static void SetRewardSpriteAndName(string code, int id, Image? icon, Label? name, Image? background, Label? description)
        {
            var look = GetRewardLook(code, id);
            if (background is not null)
            {
                background.Enabled = look.ShowBackground;
            }

            if (name is not null)
            {
                name.Text = look.Name;
            }

            if (icon is not null)
            {
                icon.Sprite = look.Sprite;
                icon.Color = look.Tint;
            }

            if (description is not null)
            {
                description.Text = look.Description;
            }
        }

        /// <summary>
        /// Fills the widgets of a reward item with its count: in <paramref name="countText"/> through
        /// <paramref name="countFormat"/> ({0} the amount), or, without a count text, before its name.
        /// </summary>
        public static void SetBundledContentInfo(BundledContent item, Label? nameText, Image? icon, Label? countText, Image? background, string countFormat)
        {
            SetRewardSpriteAndName(item.type, item.id, icon, nameText, background, null);
            if (countText is not null)
            {
                countText.Text = string.Format(CultureInfo.InvariantCulture, countFormat, item.amount);
            }
            else if (nameText is not null)
            {
                nameText.Text = string.Format(CultureInfo.InvariantCulture, "<b>x{0:N0}</b> ", item.amount) + nameText.Text;
            }
        }

        /// <summary>How a reward of that code and id shows, from the asset records and the player's title data.</summary>
        public static RewardLook GetRewardLook(string code, int id)
        {
            var tables = RulesContext.Current.TitleData;
            var assets = Managers.Asset;
            var sprites = assets.sprites;
            switch (code)
            {
                case RewardType.TB:
                    var time = Utils.FormatTimeSimple(tables.consumables.boosts[id] * Milliseconds.PerMinute);
                    return RewardLook.Plain(sprites.GetTimer(id), time + " Speedup", "Speedup your timers by " + time);
                case RewardType.AB when id != 0:
                    return AbilityLook(assets, tables.abilities, (HeliAbility)id);
                case RewardType.AB:
                    return RewardLook.Plain(sprites.genericAbility, "Abilities", "");
                case RewardType.BP:
                    return RewardLook.Plain(sprites.iconBP, "Blueprint", "Blueprint");
                case RewardType.SCP:
                    var cash = string.Format(CultureInfo.InvariantCulture, "{0:N0} Cash Pack", id);
                    return RewardLook.Plain(sprites.iconSC, cash, cash);
                case RewardType.FLP:
                    var fuel = string.Format(CultureInfo.InvariantCulture, "{0:N0} Fuel Pack", id);
                    return RewardLook.Plain(sprites.iconFL, fuel, fuel);
                case RewardType.SB:
                    var boost = assets.GetBoost((BoostType)id);
                    var percent = tables.consumables.GetStatBoost((BoostType)id);
                    return RewardLook.Plain(boost.sprite, string.Format(CultureInfo.InvariantCulture, boost.displayName, percent), string.Format(CultureInfo.InvariantCulture, boost.description, percent));
                case RewardType.SC:
                    return RewardLook.Plain(sprites.iconSC, "Cash", "Cash");
                case RewardType.CR:
                    return RewardLook.Plain(sprites.crates.ElementAtOrDefault(id), tables.armoryData.crates[id].name + " Crate", "");
                case RewardType.HP:
                    return RewardLook.Plain(sprites.iconRepairKit, "Repair Kit", "Repair a helicopter instantly and bring it into battle");
                case RewardType.HC:
                    return RewardLook.Plain(sprites.iconHC, "Gold", "Gold");
                case RewardType.FL:
                    return RewardLook.Plain(sprites.iconFL, "Fuel", "Fuel");
                default:
                    return RewardLook.Plain(null, "", "");
            }
        }

        /// <summary>
        /// One line for each requirement the player does not meet, in a fixed order: the player level, the builder,
        /// then the mines, the vault, the factory, the headquarter and the shop. Empty when every one is met.
        /// </summary>
        public static string GetLevelRequirementsText(Catalog.LevelRequirement need, Catalog.LevelRequirement have, string color)
        {
            var text = new System.Text.StringBuilder();
            if (have.level < need.level)
            {
                text.Append(string.Format(CultureInfo.InvariantCulture, "Reach level <color={1}>{0}</color> to unlock \n", need.level, color));
            }

            if (have.builder < need.builder)
            {
                text.Append(string.Format(CultureInfo.InvariantCulture, "Upgrade your <color={2}>{0}</color> to level <color={2}>{1}</color> to unlock\n", BuildingName("builder"), need.builder, color));
            }

            (string id, int need, int have)[] buildings =
            [
                ("sc_mine", need.sc_mine, have.sc_mine),
                ("fl_mine", need.fl_mine, have.fl_mine),
                ("vault", need.vault, have.vault),
                ("factory", need.factory, have.factory),
                ("headquarter", need.headquarter, have.headquarter),
                ("shop", need.shop, have.shop),
            ];
            foreach (var building in buildings)
            {
                if (building.have < building.need)
                {
                    text.Append(string.Format(CultureInfo.InvariantCulture, "Upgrade your <color={2}>{0}</color> to level <color={2}>{1}</color> to unlock \n", BuildingName(building.id), building.need, color));
                }
            }

            return text.ToString();
        }

        /// <summary>Whether the first pointer is over an element of the UI.</summary>
        public static bool TapOverCanvas() => EventSystem.IsPointerOverUI();

        private static RewardLook AbilityLook(AssetManager assets, TitleData.Abilities table, HeliAbility ability)
        {
            var look = assets.GetAbility(ability);
            var row = table.GetAbility(ability)
                ?? throw new GameDataException("no ability row for " + ability, "abilities");
            var tint = row is TitleData.Abilities.Active active ? assets.colors.GetAbilityColor(active.color) : Color.White;
            return new RewardLook(look.sprite, look.displayName, look.description, tint, row.family == HeliAbilityFamily.Resist);
        }

        private static string BuildingName(string id) => RulesContext.Current.Catalog.GetBuildingData(id).name;
    }
}
