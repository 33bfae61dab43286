// the commands register the game's configuration facades, which are process-wide: tests take turns
[assembly: CollectionBehavior(DisableTestParallelization = true)]
