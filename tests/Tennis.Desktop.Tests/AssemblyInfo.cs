// the commands register the game's configuration facades, which are process-wide: tests take turns
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// ... in a few worker processes side by side, each of which takes its turns alone
[assembly: TestFramework("Tennis.Tests.Tools.WorkerTestFramework", "Tennis.Desktop.Tests")]
