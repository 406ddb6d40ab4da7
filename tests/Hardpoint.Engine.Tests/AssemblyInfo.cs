// The engine keeps one current world, so tests that drive it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
