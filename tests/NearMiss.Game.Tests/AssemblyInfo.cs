// Game classes hand over between scenes through static fields, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
