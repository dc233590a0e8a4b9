namespace Korvane.Base;

/// <summary>A defensive building of the base: it stands on an ordinary slot and fights in raids.</summary>
public class DefenceBaseObject : UpgradableBaseObject
{
}
