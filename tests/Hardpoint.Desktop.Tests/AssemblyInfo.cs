// Tests here change process environment variables and the one current world, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
