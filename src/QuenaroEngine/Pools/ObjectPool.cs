using Platform;

namespace Internal;

/// <summary>
/// A stack of reusable objects: the one released last is handed out first; new ones are made when the
/// stack is empty. The pool never shrinks. Safe to use from the main thread and the new-game worker at once.
/// </summary>
public sealed class ObjectPool<T> where T : class, new()
{
    public const string DoubleReleaseMessage = "Internal error. Trying to destroy object that is already released to pool.";

    private readonly Stack<T> m_Stack = new();
    private readonly Action<T>? m_ActionOnGet;
    private readonly Action<T>? m_ActionOnRelease;
    private readonly Lock m_Lock = new();

    public ObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        m_ActionOnGet = actionOnGet;
        m_ActionOnRelease = actionOnRelease;
    }

    /// <summary>Objects this pool has created.</summary>
    public int countAll { get; private set; }

    /// <summary>May fall below zero when objects the pool did not create are released into it.</summary>
    public int countActive
    {
        get
        {
            lock (m_Lock)
                return countAll - m_Stack.Count;
        }
    }

    public int countInactive
    {
        get
        {
            lock (m_Lock)
                return m_Stack.Count;
        }
    }

    public T Get()
    {
        T element;
        lock (m_Lock)
        {
            if (!m_Stack.TryPop(out element!))
            {
                element = new T();
                countAll++;
            }
        }
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes the object back. Only an immediate second release (the object still on top) is caught and ignored.</summary>
    public void Release(T element)
    {
        ArgumentNullException.ThrowIfNull(element);
        lock (m_Lock)
        {
            if (!(m_Stack.TryPeek(out T? top) && ReferenceEquals(top, element)))
            {
                // cleared under the lock so the other thread never takes it back half cleared
                m_ActionOnRelease?.Invoke(element);
                m_Stack.Push(element);
                return;
            }
        }
        PlatformLog.Error(DoubleReleaseMessage);
    }
}
