using System.Collections;

namespace Platform;

/// <summary>Handle of a running routine, used to stop it.</summary>
public sealed class Routine
{
    // seconds; float frame deltas summed up may fall a hair short of a whole wait
    private const double TimeEpsilon = 1e-6;

    private enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        EndOfFrame,
        Until,
        While,
        Custom,
        OtherRoutine,
        Operation,
    }

    internal readonly Component m_Owner;
    private readonly Stack<IEnumerator> m_Stack = new();
    private WaitKind m_Kind;
    private object? m_Wait;
    private double m_WaitEnd;
    private int m_WaitFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        m_Owner = owner;
        m_Stack.Push(body);
    }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool finished { get; internal set; }

    internal bool waitsForEndOfFrame => m_Kind == WaitKind.EndOfFrame;

    internal void Stop()
    {
        if (finished) return;
        finished = true;
        m_Wait = null;
        m_Stack.Clear();
        m_Owner.ForgetRoutine(this);
    }

    /// <summary>
    /// Whether the wait is over (asked once per frame). A wait never ends in the frame it began;
    /// end-of-frame waits are resumed by the scheduler after drawing instead.
    /// </summary>
    internal bool ReadyThisFrame()
    {
        if (finished || m_Kind == WaitKind.EndOfFrame || m_WaitFrame >= Time.frameCount) return false;
        try
        {
            return m_Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.ScaledSeconds => Time.s_Time + TimeEpsilon >= m_WaitEnd,
                WaitKind.RealSeconds => RealClock.seconds + TimeEpsilon >= m_WaitEnd,
                WaitKind.Until => ((WaitUntil)m_Wait!).predicate(),
                WaitKind.While => !((WaitWhile)m_Wait!).predicate(),
                WaitKind.Custom => !((CustomWait)m_Wait!).keepWaiting,
                WaitKind.OtherRoutine => ((Routine)m_Wait!).finished,
                WaitKind.Operation => ((AsyncOperation)m_Wait!).isDone,
                _ => false,
            };
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    /// <summary>Runs steps until the routine yields something to wait for, ends or is stopped.</summary>
    internal void Advance()
    {
        while (!finished)
        {
            var top = m_Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(e);
                return;
            }
            if (finished) return; // stopped from inside its own step
            if (!moved)
            {
                m_Stack.Pop();
                if (m_Stack.Count == 0)
                {
                    Stop();
                    return;
                }
                continue; // the outer routine goes on in the same frame
            }
            if (!ContinuesAtOnce(top.Current)) return;
        }
    }

    /// <summary>Begins the wait for what the routine yielded; true when nothing needs waiting for.</summary>
    private bool ContinuesAtOnce(object? yielded)
    {
        m_WaitFrame = Time.frameCount;
        m_Wait = yielded;
        try
        {
            switch (yielded)
            {
                case WaitSeconds wait when wait.seconds > 0:
                    m_Kind = WaitKind.ScaledSeconds;
                    m_WaitEnd = Time.s_Time + wait.seconds;
                    return false;
                case WaitRealSeconds wait when wait.seconds > 0:
                    m_Kind = WaitKind.RealSeconds;
                    m_WaitEnd = RealClock.seconds + wait.seconds;
                    return false;
                case WaitEndOfFrame:
                    m_Kind = WaitKind.EndOfFrame;
                    RoutineScheduler.AddEndOfFrame(this);
                    return false;
                case WaitUntil wait:
                    m_Kind = WaitKind.Until;
                    return wait.predicate();
                case WaitWhile wait:
                    m_Kind = WaitKind.While;
                    return !wait.predicate();
                case CustomWait wait:
                    m_Kind = WaitKind.Custom;
                    return !wait.keepWaiting;
                case IEnumerator nested:
                    m_Stack.Push(nested);
                    return true;
                case Routine other:
                    m_Kind = WaitKind.OtherRoutine;
                    return other.finished;
                case AsyncOperation operation:
                    m_Kind = WaitKind.Operation;
                    return operation.isDone;
                default:
                    // null, WaitSeconds(0) and anything unknown wait for the next frame
                    m_Kind = WaitKind.NextFrame;
                    return false;
            }
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    private void Fail(Exception e)
    {
        PlatformLog.Error($"{m_Owner.GetType().Name}> Routine failed: {e}");
        Stop();
    }
}
