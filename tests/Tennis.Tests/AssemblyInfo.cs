// The game's services, the engine's frame loop, its clock and its log are process-wide: test classes run one
// after another so that one class's services never answer another's calls.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// ... in a few worker processes side by side, each of which takes its turns alone
[assembly: TestFramework("Tennis.Tests.Tools.WorkerTestFramework", "Tennis.Tests")]
