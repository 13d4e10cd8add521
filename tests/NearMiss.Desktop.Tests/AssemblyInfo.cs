// Raylib has one window per process: window tests must take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
