// The game's three process-wide values are statics; tests that set them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
