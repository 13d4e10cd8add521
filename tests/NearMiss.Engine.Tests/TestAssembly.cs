// The engine keeps process-wide state (log sink, host bridge, saved progress facade), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
