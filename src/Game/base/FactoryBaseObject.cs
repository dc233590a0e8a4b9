namespace Korvane.Base;

/// <summary>The assembly plant, the main building where helicopters are assembled from blueprints.</summary>
public class FactoryBaseObject : BaseObject
{
}
