// The game keeps its facades, the frame clock and the scene in static state (as the engine does), and the tests of
// the rules, the screens and the backend client all set it: they run one collection at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
