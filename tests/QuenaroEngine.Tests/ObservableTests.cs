/*
 * Pins down the push semantics of the observables: who receives a value when the observer list
 * changes mid-push, and how errors and completion travel through the operators. A Subject lets a
 * test push by hand, and Recorders write each signal into the shared m_Log, so one list shows the
 * order across observers. Several expectations depend on a push walking the live observer list
 * rather than a snapshot; changing that walk changes who receives what.
 */
using _Rx;

namespace QuenaroEngine.Tests;

public sealed class ObservableTests
{
    /// <summary>A source whose pushes the test makes.</summary>
    private sealed class Subject<T> : BaseObservable<T>
    {
        /// <summary>
        /// These methods open the base class's own push methods to the test, and observerCount
        /// reads its live list.
        /// </summary>
        public void Next(T value) => OnNext(value);
        public void Error(Exception exception) => OnError(exception);
        public void Complete() => OnComplete();
        public int observerCount => m_Observers.Count;
    }

    /// <summary>Writes every signal it receives as a line.</summary>
    private sealed class Recorder<T>(List<string> log, string name) : _Rx.IObserver<T>
    {
        /// <summary>
        /// Runs after the value is logged, so whatever the callback causes appears later in the
        /// log.
        /// </summary>
        public Action<T>? onNext;
        public void OnNext(T value)
        {
            log.Add($"{name}:{value}");
            onNext?.Invoke(value);
        }
        public void OnError(Exception exception) => log.Add($"{name}:error {exception.Message}");
        public void OnComplete() => log.Add($"{name}:complete");
    }

    private readonly List<string> m_Log = new();

    /// <summary>
    /// A removes itself from the first position while 1 is being pushed. B moves into the freed
    /// position, the walk goes past it, and B first hears 2.
    /// </summary>
    [Fact]
    public void AnObserverThatUnsubscribesDuringAPushMakesTheNextOneMissIt()
    {
        var subject = new Subject<int>();
        var a = new Recorder<int>(m_Log, "A");
        IDisposable handle = subject.Subscribe(a);
        subject.Subscribe(new Recorder<int>(m_Log, "B"));
        a.onNext = _ => handle.Dispose();

        subject.Next(1);
        subject.Next(2);

        Assert.Equal(["A:1", "B:2"], m_Log);
    }

    /// <summary>
    /// The late observer is appended while the walk is still running, so the walk reaches it and it
    /// gets the same value.
    /// </summary>
    [Fact]
    public void AnObserverAddedDuringAPushReceivesIt()
    {
        var subject = new Subject<int>();
        var a = new Recorder<int>(m_Log, "A");
        a.onNext = _ => subject.Subscribe(new Recorder<int>(m_Log, "late"));
        subject.Subscribe(a);

        subject.Next(1);
        Assert.Equal(["A:1", "late:1"], m_Log);
    }

    /// <summary>
    /// There is no check for duplicates: 1 arrives twice. The first handle removes one
    /// subscription, and its second Dispose must not remove the remaining one, so 2 arrives once.
    /// </summary>
    [Fact]
    public void SubscribingTwiceReceivesTwiceAndEachHandleRemovesOnce()
    {
        var subject = new Subject<int>();
        var a = new Recorder<int>(m_Log, "A");
        IDisposable first = subject.Subscribe(a);
        subject.Subscribe(a);

        subject.Next(1);
        first.Dispose();
        first.Dispose();
        subject.Next(2);

        Assert.Equal(["A:1", "A:1", "A:2"], m_Log);
    }

    /// <summary>
    /// Completion empties the observer list but does not close the source. B, subscribed
    /// afterwards, still gets a value and its own completion, and A hears nothing more.
    /// </summary>
    [Fact]
    public void CompletionDropsTheObserversButTheObservableKeepsWorking()
    {
        var subject = new Subject<int>();
        subject.Subscribe(new Recorder<int>(m_Log, "A"));
        subject.Complete();
        Assert.Equal(0, subject.observerCount);

        subject.Subscribe(new Recorder<int>(m_Log, "B"));
        subject.Next(5);
        subject.Complete();
        Assert.Equal(["A:complete", "B:5", "B:complete"], m_Log);
    }

    /// <summary>
    /// The exception is not turned into an error signal. It leaves Next directly, so B, later in
    /// the list, never sees the value.
    /// </summary>
    [Fact]
    public void AnObserverThatThrowsEndsThePushAndReachesThePusher()
    {
        var subject = new Subject<int>();
        subject.Subscribe(_ => throw new InvalidOperationException("observer"), null, null);
        subject.Subscribe(new Recorder<int>(m_Log, "B"));

        Assert.Throws<InvalidOperationException>(() => subject.Next(1));
        Assert.Empty(m_Log);
    }

    /// <summary>
    /// With a null action there is no result to push, so no "A:True" line comes before the
    /// completion.
    /// </summary>
    [Fact]
    public void TriggerWithoutAnActionOnlyCompletes()
    {
        var trigger = new Triggerable(null);
        trigger.Subscribe(new Recorder<bool>(m_Log, "A"));
        trigger.Trigger();
        Assert.Equal(["A:complete"], m_Log);
    }

    /// <summary>
    /// The failure is caught inside Trigger and delivered as an error. Unlike streams that end on
    /// an error, this one still completes afterwards.
    /// </summary>
    [Fact]
    public void TriggerWithAFailingActionPushesTheErrorThenCompletion()
    {
        ITriggerable trigger = Rx.Triggerable(() => throw new InvalidOperationException("action"));
        trigger.Subscribe(new Recorder<bool>(m_Log, "A"));
        trigger.Trigger();
        Assert.Equal(["A:error action", "A:complete"], m_Log);
    }

    /// <summary>
    /// An action without a result pushes true, whereas a function pushes its return value. The
    /// Select turns true into "yes" and forwards the completion.
    /// </summary>
    [Fact]
    public void TriggerRunsTheActionPushesTrueAndCompletes()
    {
        int runs = 0;
        ITriggerable trigger = Rx.Triggerable(() => { runs++; });
        trigger.Select(value => value ? "yes" : "no").Subscribe(new Recorder<string>(m_Log, "A"));
        trigger.Trigger();
        Assert.Equal(1, runs);
        Assert.Equal(["A:yes", "A:complete"], m_Log);

        // The lambda returns an int, which selects the typed overload.
        ITriggerable<int> typed = Rx.Triggerable(() => 42);
        typed.Subscribe(new Recorder<int>(m_Log, "T"));
        typed.Trigger();
        Assert.Equal(["A:yes", "A:complete", "T:42", "T:complete"], m_Log);
    }

    /// <summary>
    /// A throwing selector costs only its own value: 1 becomes an error, the subscription survives,
    /// and 2 is mapped to 20.
    /// </summary>
    [Fact]
    public void AFailingSelectorPushesAnErrorAndStillMapsTheNextValue()
    {
        var subject = new Subject<int>();
        subject.Select(value => value == 1 ? throw new InvalidOperationException("one") : value * 10)
               .Subscribe(new Recorder<int>(m_Log, "A"));

        subject.Next(1);
        subject.Next(2);
        Assert.Equal(["A:error one", "A:20"], m_Log);
    }

    [Fact]
    public void ASelectWithoutASelectorPassesOnlyErrorsAndCompletion()
    {
        var subject = new Subject<int>();
        // The stage is built directly and subscribed by hand, as it is an observer of the subject
        // and an observable for the recorder.
        var stage = new SelectObservable<int, int>(null);
        subject.Subscribe(stage);
        stage.Subscribe(new Recorder<int>(m_Log, "A"));

        subject.Next(1);
        subject.Error(new InvalidOperationException("err"));
        subject.Complete();
        Assert.Equal(["A:error err", "A:complete"], m_Log);
    }

    [Fact]
    public void WherePassesOnlyAcceptedValues()
    {
        var subject = new Subject<int>();
        subject.Where(value => value % 2 == 0).Subscribe(new Recorder<int>(m_Log, "A"));
        subject.Next(1);
        subject.Next(2);
        Assert.Equal(["A:2"], m_Log);
    }

    /// <summary>
    /// The action throws on 1, yet Next returns normally and 2 is still seen. Do needs no further
    /// Subscribe call for its action to run.
    /// </summary>
    [Fact]
    public void DoSwallowsItsActionsFailures()
    {
        var subject = new Subject<int>();
        var seen = new List<int>();
        subject.Do(value =>
        {
            seen.Add(value);
            if (value == 1)
                throw new InvalidOperationException("do");
        });

        subject.Next(1);
        subject.Next(2);
        Assert.Equal([1, 2], seen);
    }

    [Fact]
    public void AnActionObserverIgnoresWhatItHasNoActionFor()
    {
        var errors = new List<Exception>();
        var failure = new InvalidOperationException("x");
        // A missing error action drops the error silently; this line passes simply by not
        // throwing.
        new ActionObserver<int>(null, null, null).OnError(failure);
        new ActionObserver<int>(null, errors.Add, null).OnError(failure);
        Assert.Same(failure, Assert.Single(errors));
    }

    /// <summary>
    /// The action runs on the first Dispose only, after which isValid is false. A disposable built
    /// on null is invalid from the start.
    /// </summary>
    [Fact]
    public void AnActionDisposableRunsOnceAndStopsBeingValid()
    {
        int runs = 0;
        var disposable = new ActionDisposable(() => runs++);
        Assert.True(disposable.isValid);
        disposable.Dispose();
        disposable.Dispose();
        Assert.Equal(1, runs);
        Assert.False(disposable.isValid);
        Assert.False(new ActionDisposable(null).isValid);
    }
}
