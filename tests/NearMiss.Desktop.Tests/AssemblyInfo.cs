// The engine keeps one current runtime, the screen size and the input in statics, and there is one window.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
