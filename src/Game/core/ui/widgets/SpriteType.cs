namespace Korvane.Core.UI.Widgets;

/// <summary>The shared sprites an image can be given by <see cref="UISprite"/>.</summary>
public enum SpriteType
{
    None = 0,
    IconSC = 1,
    IconHC = 2,
    IconFL = 3,
    IconBP = 4,
    IconHeliBP = 5,
    RepairKit = 20,
    BtnClose = 50,
    BtnBack = 51,
    IconDps = 100,
    IconHealth = 101,
    IconXP = 102,
    IconHealTime = 103,
    IconAttackPower = 104,
}
