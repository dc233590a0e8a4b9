namespace Korvane.Core.Audio;

/// <summary>The sound effects, by the number their records and callers use.</summary>
public enum Sfx
{
    None = 0,
    WeaponShot_Machinegun = 100,
    WeaponShot_Missile = 101,
    WeaponShot_Cannon = 102,
    ImpactCommon = 200,
    ImpactMetal = 201,
    ImpactStone = 202,
    ImpactWood = 203,
    ImpactSnow = 204,
    ImpactSnowDebris = 205,
    ImpactHeavy = 206,
    ImpactGround = 207,
    ImpactPlayer = 208,
    ImpactWater = 209,
    ExplosionCommon = 230,
    ExplosionShort = 231,
    ExplosionTank = 232,
    ExplosionBuilding = 233,
    StructureSelected = 260,
    StartBuilding = 261,
    RevealBuilding = 262,

    /// <summary>The game's general click: screen changes, popup closes, tab changes and most buttons.</summary>
    UIPopupClose = 500,
    UIButtonBuy = 501,
    UIButtonGeneric = 502,
    UIReward = 503,
    PlayGame = 600,
    Beep = 601,
    SwitchHeli = 602,
    MouseOver = 603,
    ScaleUp = 604,
}
