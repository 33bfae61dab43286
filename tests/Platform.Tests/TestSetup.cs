// the engine is one set of statics: tests that step frames must not run side by side
[assembly: CollectionBehavior(DisableTestParallelization = true)]
