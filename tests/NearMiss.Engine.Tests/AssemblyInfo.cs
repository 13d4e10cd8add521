// The engine keeps one current runtime and a static clock, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
