namespace Korvane.GameData;

/// <summary>Families of helicopter abilities. Deflect and Deflact are two different families.</summary>
public enum HeliAbilityFamily
{
    Shield = 0,
    ChainReaction = 1,
    Heal = 2,
    Frenzy = 3,
    Debuff = 4,
    Deflect = 5,
    InstantKill = 6,
    Cloak = 7,
    Summon = 8,
    AOE = 9,
    Resist = 10,
    Deflact = 11,
    Cure = 12,
    Kamikaze = 13,
    Dodge = 14,
    Invincibility = 15,
}
