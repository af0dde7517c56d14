// The game has a few statics, such as the shared registry of contexts.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
