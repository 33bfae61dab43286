using System.Diagnostics;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tennis.Tests.Tools;

/// <summary>
/// Runs an assembly's tests side by side in worker processes. The game's state is process-wide, so the tests of one
/// process take turns as before; the test host hands each test class to a worker process of its own (this assembly
/// started again with "--test-worker"), a few at a time, which runs the class's test cases one by one on xunit's own
/// runner, and reports their results as its own. A run of a single class (a filter, the crawl's share) stays in the
/// test host, and so does every run when TENNIS_TEST_WORKERS is 1; by default there are half as many workers as the
/// processor has cores.
/// </summary>
public sealed class WorkerTestFramework : XunitTestFramework
{
    public WorkerTestFramework(IMessageSink messageSink) : base(messageSink) { }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new WorkerExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}

internal sealed class WorkerExecutor : XunitTestFrameworkExecutor
{
    public WorkerExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : base(assemblyName, sourceInformationProvider, diagnosticMessageSink) { }

    protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
    {
        List<IXunitTestCase> cases = testCases.ToList();
        int workers = Math.Min(TestWorkers.Count(), cases.Count);
        if (TestWorkers.inWorker || workers < 2 || cases.Select(c => c.TestMethod.TestClass.Class.Name).Distinct().Count() < 2)
        {
            base.RunTestCases(cases, executionMessageSink, executionOptions);
            return;
        }
        var run = new WorkerRun(cases, TestAssembly, executionMessageSink, AssemblyInfo.AssemblyPath);
        new Thread(() => run.Run(workers)) { IsBackground = true, Name = "test workers" }.Start();
    }
}

/// <summary>The test host's side: the queue of test cases, the workers that take them, their results passed on.</summary>
internal sealed class WorkerRun
{
    private readonly List<IXunitTestCase> m_Cases;
    private readonly Queue<Queue<IXunitTestCase>> m_Classes;
    private readonly ITestAssembly m_Assembly;
    private readonly IMessageSink m_Sink;
    private readonly string m_AssemblyPath;
    private readonly Dictionary<string, IXunitTestCase> m_ById;
    private readonly object m_Lock = new();
    private int m_Run, m_Failed, m_Skipped;
    private bool m_Cancelled;

    public WorkerRun(List<IXunitTestCase> cases, ITestAssembly assembly, IMessageSink sink, string assemblyPath)
    {
        m_Cases = cases;
        // the classes with the most tests first, so that the last to start are short; a class's tests in the order
        // xunit's runner gives them (its default order, then method by method), as a run of that class has them
        var orderer = new DefaultTestCaseOrderer(new TestWorkers.NullMessageSink());
        m_Classes = new Queue<Queue<IXunitTestCase>>(cases.GroupBy(c => c.TestMethod.TestClass.Class.Name)
            .OrderByDescending(g => g.Count())
            .Select(g => new Queue<IXunitTestCase>(orderer.OrderTestCases(g).GroupBy(c => c.TestMethod.Method.Name).SelectMany(m => m))));
        m_Assembly = assembly;
        m_Sink = sink;
        m_AssemblyPath = assemblyPath;
        m_ById = cases.ToDictionary(c => c.UniqueID);
    }

    public void Run(int workers)
    {
        var clock = Stopwatch.StartNew();
        Send(new TestAssemblyStarting(m_Cases, m_Assembly, DateTime.Now, $"{IntPtr.Size * 8}-bit .NET {Environment.Version} [{workers} worker processes]", "xUnit.net"));
        Thread[] threads = Enumerable.Range(0, workers)
            .Select(i => new Thread(() => Work(i)) { IsBackground = true, Name = "test worker " + i })
            .ToArray();
        foreach (Thread thread in threads)
            thread.Start();
        foreach (Thread thread in threads)
            thread.Join();
        Send(new TestAssemblyFinished(m_Cases, m_Assembly, (decimal)clock.Elapsed.TotalSeconds, m_Run, m_Failed, m_Skipped));
    }

    /// <summary>
    /// One worker slot: each class is run by a worker process of its own, as a run filtered to that class would run it,
    /// so no class depends on what another left in the process. A worker that ends during a test fails that test and
    /// the class goes on in a new one; a test it never began goes to the new one too (unless no test began on it).
    /// </summary>
    private void Work(int slot)
    {
        while (NextClass() is { } tests)
        {
            IXunitTestCase? current = Next(tests);
            while (current is not null)
            {
                WorkerProcess? worker = null;
                string? notStarted = null;
                int done = 0;
                bool began = false;
                try
                {
                    worker = new WorkerProcess(m_AssemblyPath, slot);
                    while (current is not null && RunOn(worker, current, out began))
                    {
                        done++;
                        current = Next(tests);
                    }
                    if (current is null)
                        worker.Finish();
                }
                catch (Exception e) when (e is IOException or SocketException or InvalidOperationException or JsonException or System.ComponentModel.Win32Exception)
                {
                    if (worker is null)
                        notStarted = e.Message;
                    else
                        worker.reason = e.Message;
                }
                string why = worker is null ? $"it did not start ({notStarted})" : current is null ? "" : worker.Ended();
                worker?.Dispose();
                if (current is null)
                    break;
                if (began || done == 0)
                {
                    FailUnfinished(current, began, why);
                    current = Next(tests);
                }
            }
        }
    }

    private Queue<IXunitTestCase>? NextClass()
    {
        lock (m_Lock)
            return m_Cancelled || m_Classes.Count == 0 ? null : m_Classes.Dequeue();
    }

    private IXunitTestCase? Next(Queue<IXunitTestCase> tests)
    {
        lock (m_Lock)
            return m_Cancelled || tests.Count == 0 ? null : tests.Dequeue();
    }

    /// <summary>Runs one test case on the worker and passes its messages on; false when the worker ended before its end.</summary>
    private bool RunOn(WorkerProcess worker, IXunitTestCase testCase, out bool started)
    {
        started = false;
        worker.Write(new WorkerMessage { kind = "run", id = SerializationHelper.Serialize(testCase) });
        bool finished = false;
        while (worker.Read() is { } message)
        {
            switch (message.kind)
            {
                case "starting":
                    started = true;
                    Send(new TestCaseStarting(testCase));
                    break;
                case "passed":
                    Result(testCase, message, test => new TestPassed(test, message.time, message.output));
                    break;
                case "failed":
                    Result(testCase, message, test => new TestFailed(test, message.time, message.output,
                        message.types ?? [], message.messages ?? [], message.stacks ?? [], message.parents ?? []));
                    break;
                case "skipped":
                    Result(testCase, message, test => new TestSkipped(test, message.reason));
                    break;
                case "error":
                    Send(new ErrorMessage([testCase], message.types ?? [], message.messages ?? [], message.stacks ?? [], message.parents ?? []));
                    break;
                case "finished":
                    finished = true;
                    if (!started)
                        Send(new TestCaseStarting(testCase));
                    lock (m_Lock)
                    {
                        m_Run += message.run;
                        m_Failed += message.failed;
                        m_Skipped += message.skipped;
                    }
                    Send(new TestCaseFinished(testCase, message.time, message.run, message.failed, message.skipped));
                    break;
                case "done":
                    if (finished)
                        return true;
                    worker.reason = "its run ended without the test's end";
                    return false;
            }
        }
        worker.reason ??= "its results stopped before the test's end";
        return finished;
    }

    private void Result(IXunitTestCase testCase, WorkerMessage message, Func<ITest, IMessageSinkMessage> result)
    {
        var test = new XunitTest(testCase, message.name ?? testCase.DisplayName);
        Send(new TestStarting(test));
        Send(result(test));
        Send(new TestFinished(test, message.time, message.output));
    }

    /// <summary>A test case whose worker ended before it did fails, saying why (a crash, an exit from a test).</summary>
    private void FailUnfinished(IXunitTestCase testCase, bool started, string why)
    {
        var test = new XunitTest(testCase, testCase.DisplayName);
        if (!started)
            Send(new TestCaseStarting(testCase));
        Send(new TestStarting(test));
        Send(new TestFailed(test, 0m, "", ["TestWorkerEnded"], [$"The test worker ended during this test: {why}"], [""], [-1]));
        Send(new TestFinished(test, 0m, ""));
        lock (m_Lock)
        {
            m_Run++;
            m_Failed++;
        }
        Send(new TestCaseFinished(testCase, 0m, 1, 1, 0));
    }

    private void Send(IMessageSinkMessage message)
    {
        lock (m_Sink)
        {
            if (!m_Sink.OnMessage(message))
                lock (m_Lock)
                    m_Cancelled = true;
        }
    }
}

/// <summary>One worker process and the socket its messages come through (its standard output is the game's log).</summary>
internal sealed class WorkerProcess : IDisposable
{
    private readonly Process m_Process;
    private readonly Socket m_Listener;
    private readonly string m_SocketPath;
    private readonly StreamReader m_Reader;
    private readonly StreamWriter m_Writer;

    public WorkerProcess(string assemblyPath, int slot)
    {
        // a socket's path has room for about a hundred characters: a long temporary folder gives way to /tmp
        string folder = Path.GetTempPath().Length <= 60 ? Path.GetTempPath() : "/tmp";
        m_SocketPath = Path.Combine(folder, $"tennis-test-worker-{Guid.NewGuid():N}.sock");
        m_Listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            m_Listener.Bind(new UnixDomainSocketEndPoint(m_SocketPath));
            m_Listener.Listen(1);
        }
        catch
        {
            m_Listener.Dispose();
            throw;
        }
        var start = new ProcessStartInfo(TestWorkers.DotnetHost(), [assemblyPath, TestWorkers.WorkerOption, m_SocketPath])
        {
            UseShellExecute = false,
            WorkingDirectory = Environment.CurrentDirectory,
        };
        start.Environment["TENNIS_TEST_WORKER_SLOT"] = slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            m_Process = Process.Start(start) ?? throw new InvalidOperationException("the test worker did not start");
            Task<Socket> accepted = m_Listener.AcceptAsync();
            if (!accepted.Wait(TimeSpan.FromMinutes(2)))
                throw new InvalidOperationException("the test worker did not connect within two minutes");
            var stream = new NetworkStream(accepted.Result, ownsSocket: true);
            m_Reader = new StreamReader(stream, Encoding.UTF8);
            m_Writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch
        {
            if (m_Process is { HasExited: false })
                m_Process.Kill(entireProcessTree: true);
            m_Process?.Dispose();
            m_Listener.Dispose();
            File.Delete(m_SocketPath);
            throw;
        }
    }

    /// <summary>What ended the worker early, when something did.</summary>
    public string? reason { get; set; }

    public void Write(WorkerMessage message) => m_Writer.WriteLine(JsonSerializer.Serialize(message, TestWorkers.Json));

    public WorkerMessage? Read()
    {
        string? line = m_Reader.ReadLine();
        return line is null ? null : JsonSerializer.Deserialize<WorkerMessage>(line, TestWorkers.Json);
    }

    /// <summary>No test case is left: the worker is told so and exits.</summary>
    public void Finish()
    {
        Write(new WorkerMessage { kind = "stop" });
        m_Process.WaitForExit(TimeSpan.FromMinutes(1));
    }

    /// <summary>Why the worker ended, once it has (it is stopped when it still runs).</summary>
    public string Ended()
    {
        if (!m_Process.WaitForExit(TimeSpan.FromSeconds(10)))
            m_Process.Kill(entireProcessTree: true);
        m_Process.WaitForExit();
        return $"{reason ?? "it stopped answering"} (exit code {m_Process.ExitCode})";
    }

    public void Dispose()
    {
        m_Reader?.Dispose();
        m_Writer?.Dispose();
        if (!m_Process.HasExited)
        {
            m_Process.Kill(entireProcessTree: true);
            m_Process.WaitForExit();
        }
        m_Process.Dispose();
        m_Listener.Dispose();
        try { File.Delete(m_SocketPath); }
        catch (IOException) { }
    }
}

/// <summary>A line between the test host and a worker: a test case to run, or what running it said.</summary>
internal sealed class WorkerMessage
{
    public string kind { get; set; } = "";
    public string? id { get; set; }
    public string? name { get; set; }
    public decimal time { get; set; }
    public string? output { get; set; }
    public string? reason { get; set; }
    public string[]? types { get; set; }
    public string[]? messages { get; set; }
    public string[]? stacks { get; set; }
    public int[]? parents { get; set; }
    public int run { get; set; }
    public int failed { get; set; }
    public int skipped { get; set; }
}

/// <summary>The worker's side, and the settings both sides share.</summary>
public static class TestWorkers
{
    public const string WorkerOption = "--test-worker";
    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = false };

    /// <summary>True in a worker process: what it is given runs there.</summary>
    internal static bool inWorker { get; private set; }

    /// <summary>How many workers a run may start: TENNIS_TEST_WORKERS, else half the cores this process may use.</summary>
    internal static int Count()
    {
        string? set = Environment.GetEnvironmentVariable("TENNIS_TEST_WORKERS");
        if (int.TryParse(set, out int workers) && workers >= 1)
            return workers;
        return Math.Max(1, Environment.ProcessorCount / 2);
    }

    /// <summary>The dotnet host the test host runs on, which starts the workers too.</summary>
    internal static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        string? self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    /// <summary>
    /// The test assembly started as a worker: connects to the test host's socket, then runs each test case it is sent
    /// on xunit's runner in this process and sends back what happened, until told to stop.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != WorkerOption)
            return 2;
        inWorker = true;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(args[1]));
        using var stream = new NetworkStream(socket);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        using var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        Assembly assembly = Assembly.GetEntryAssembly()!;
        var diagnostics = new NullMessageSink();
        using var framework = new WorkerTestFramework(diagnostics);
        using ITestFrameworkExecutor executor = framework.GetExecutor(assembly.GetName());
        while (reader.ReadLine() is { } line)
        {
            WorkerMessage? asked = JsonSerializer.Deserialize<WorkerMessage>(line, Json);
            if (asked is null || asked.kind != "run" || asked.id is null)
                return 0;
            ITestCase testCase = executor.Deserialize(asked.id);
            using var sink = new WorkerSink(writer);
            executor.RunTests([testCase], sink, new WorkerOptions());
            sink.finished.WaitOne();
            writer.WriteLine(JsonSerializer.Serialize(new WorkerMessage { kind = "done" }, Json));
        }
        return 0;
    }

    /// <summary>Passes a run's messages on to the test host, one line each; knows when the run is over.</summary>
    private sealed class WorkerSink(StreamWriter writer) : LongLivedMarshalByRefObject, IMessageSink, IDisposable
    {
        public ManualResetEvent finished { get; } = new(false);

        public bool OnMessage(IMessageSinkMessage message)
        {
            WorkerMessage? line = message switch
            {
                ITestCaseStarting => new WorkerMessage { kind = "starting" },
                ITestPassed passed => new WorkerMessage { kind = "passed", name = passed.Test.DisplayName, time = passed.ExecutionTime, output = passed.Output },
                ITestFailed failed => Failure(new WorkerMessage { kind = "failed", name = failed.Test.DisplayName, time = failed.ExecutionTime, output = failed.Output }, failed),
                ITestSkipped skipped => new WorkerMessage { kind = "skipped", name = skipped.Test.DisplayName, reason = skipped.Reason },
                ITestCaseFinished done => new WorkerMessage { kind = "finished", time = done.ExecutionTime, run = done.TestsRun, failed = done.TestsFailed, skipped = done.TestsSkipped },
                // a fixture's or a class's clean-up that threw, or the runner's own failure
                IFailureInformation failure => Failure(new WorkerMessage { kind = "error" }, failure),
                _ => null,
            };
            if (line is not null)
                lock (writer)
                    writer.WriteLine(JsonSerializer.Serialize(line, Json));
            if (message is ITestAssemblyFinished)
                finished.Set();
            return true;
        }

        private static WorkerMessage Failure(WorkerMessage line, IFailureInformation failure)
        {
            line.types = failure.ExceptionTypes;
            line.messages = failure.Messages;
            line.stacks = failure.StackTraces;
            line.parents = failure.ExceptionParentIndices;
            return line;
        }

        public void Dispose() => finished.Dispose();
    }

    internal sealed class NullMessageSink : LongLivedMarshalByRefObject, IMessageSink
    {
        public bool OnMessage(IMessageSinkMessage message) => true;
    }

    /// <summary>The runner's defaults: the assembly's own attributes say how its tests run.</summary>
    private sealed class WorkerOptions : ITestFrameworkExecutionOptions
    {
        private readonly Dictionary<string, object?> m_Values = new();

        public TValue GetValue<TValue>(string name) => m_Values.TryGetValue(name, out object? value) && value is TValue typed ? typed : default!;

        public void SetValue<TValue>(string name, TValue value) => m_Values[name] = value;
    }
}
