using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>One building slot of an island: its number in the record's slots, and the main building it is kept for, if any.</summary>
public sealed class BasePosition : Component
{
    /// <summary>The slot's index in the record's base slots; a slot kept for a main building uses none of them.</summary>
    public int Index;

    /// <summary>Set by the island each time it becomes active.</summary>
    public Island? ThisIsland;

    public Catalog.BaseBuildingType ForcedPlaceable;

    /// <summary>The object standing on the slot now.</summary>
    public PlayerBaseObject? BaseObject;
}
