// One process holds one raylib window and the engine keeps its runtime, screen and input in statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
