// World.Current is per thread, but one test at a time keeps fixtures and the debug log simple.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
