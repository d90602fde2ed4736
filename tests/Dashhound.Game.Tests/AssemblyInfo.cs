// Game statics and World.Current are shared by the whole process: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
