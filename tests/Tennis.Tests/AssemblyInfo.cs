// The game's services, the engine's frame loop, its clock and its log are process-wide: test classes run one
// after another so that one class's services never answer another's calls.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
