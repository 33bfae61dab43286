// the engine, the facades, the clock and the log sink are process-wide: tests take turns
[assembly: CollectionBehavior(DisableTestParallelization = true)]
