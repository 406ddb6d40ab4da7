// The engine keeps one current world and the game keeps static singletons, so tests that drive it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
