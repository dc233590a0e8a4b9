using Korvane.GameData;

namespace Korvane.Core;

/// <summary>The shared palette of the screens: named colours with their defaults, and colours per rarity, tier and ability colour.</summary>
public sealed class ColorsData
{
    public Color barDefault = Utils.HexToColor("00D0DF");
    public Color barAbility = Utils.HexToColor("FFE400");
    public Color barDamage = Utils.HexToColor("E05957");
    public Color popupHeader = Utils.HexToColor("56D1E0");
    public Color elite = Utils.HexToColor("ffd85d");
    public Color separator = Utils.HexToColor("6b6b6b");
    public Color btnBgDefault = Utils.HexToColor("32dee4");
    public Color btnBgStore = Utils.HexToColor("fff3a9");
    public Color btnBgClaim = Utils.HexToColor("d2ffa2");
    public Color btnGradientDefault = Utils.HexToColor("0a8f9f33");
    public Color btnGradientStore = Utils.HexToColor("e7c83833");
    public Color btnGradientClaim = Utils.HexToColor("56980e33");
    public Color btnPatternDefault = Utils.HexToColor("16616e");
    public Color btnPatternStore = Utils.HexToColor("febb00");
    public Color btnPatternClaim = Utils.HexToColor("293f11");
    public Color crateBronze = Utils.HexToColor("C26C50");
    public Color crateSilver = Utils.HexToColor("9B9C9B");
    public Color crateGold = Utils.HexToColor("DFB62E");
    public Color cratePlatinum = Utils.HexToColor("77B3BC");
    public Color crateCommander = Utils.HexToColor("459EAE");
    public Color txtDefault = Utils.HexToColor("ffffff");
    public Color txtStore = Utils.HexToColor("554923");

    /// <summary>One colour per <see cref="HeliRarity"/>: common, rare, epic, legendary, mythic.</summary>
    public Color[] rarity = Hex("B8C2CD", "3B8FE0", "A25BD8", "F0A030", "E5534B");

    /// <summary>One colour per <see cref="HeliTier"/>, in the order of its values; each tier's name says its colour.</summary>
    public Color[] tier = Hex(
        "C82828", "9646C8", "3264DC", "F09628", "3CBE5A", "E8C23A", "D6DEE6", "2F5FD0", "9B2335",
        "2FA862", "3A3340", "7A1F2B", "4F6D8A", "F2E6B8", "1E3A5F", "5B2A86", "6BAF3A");

    /// <summary>One colour per <see cref="HeliAbilityColor"/>: red, blue, white, yellow, and none (drawn untinted).</summary>
    public Color[] abilities = Hex("E5534B", "3B8FE0", "F4F6F9", "FFD23F", "FFFFFF");

    public Color GetRarityColor(HeliRarity value) => At(rarity, (int)value);

    public Color GetTierColor(HeliTier value) => At(tier, (int)value);

    public Color GetAbilityColor(HeliAbilityColor value) => At(abilities, (int)value);

    private static Color[] Hex(params string[] colors) => [.. colors.Select(Utils.HexToColor)];

    // A value past the list takes its nearest entry; a palette without the list tints nothing.
    private static Color At(Color[] colors, int index) =>
        colors.Length == 0 ? Color.White : colors[Math.Clamp(index, 0, colors.Length - 1)];
}
