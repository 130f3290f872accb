// The game has a few statics, such as the selected colour, so no two of its tests may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
