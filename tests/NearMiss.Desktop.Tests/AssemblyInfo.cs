// One process holds one raylib window, so window tests never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
