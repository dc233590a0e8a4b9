// The engine keeps its objects, scenes and clock in static state, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
