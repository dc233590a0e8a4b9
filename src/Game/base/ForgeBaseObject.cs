namespace Korvane.Base;

/// <summary>The forge, the main building that works through the player's forge jobs.</summary>
public class ForgeBaseObject : BaseObject
{
}
