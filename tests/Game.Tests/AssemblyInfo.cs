// A test class runs beside the others unless it shares process-wide state: the engine's scene and clock, the game
// data facades, the facade and the log sink. Those classes are in the "Engine" or "Static game data" collection,
// which run one class at a time after the others. The record rules take everything through their own context, so
// their tests need none of that.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
