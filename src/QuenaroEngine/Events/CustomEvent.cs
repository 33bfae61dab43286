using Platform;

namespace QuenaroEngine;

public static partial class GlobalEvents
{
    /// <summary>
    /// An event with one argument. Listeners are called in the order added; the same callback added twice is
    /// called twice. During a raise, a listener removed is not called any more and one added waits for the
    /// next raise; a listener that throws is logged and the others still run.
    /// </summary>
    public sealed class CustomEvent<TType>
    {
        private readonly List<Action<TType>?> m_Listeners = new();
        private int m_RaiseDepth;
        private bool m_HasRemovedDuringRaise;

        public int listenerCount
        {
            get
            {
                int count = 0;
                foreach (Action<TType>? listener in m_Listeners)
                    if (listener is not null)
                        count++;
                return count;
            }
        }

        public void AddListener(Action<TType> callback) => m_Listeners.Add(callback);

        public void RemoveListener(Action<TType> callback)
        {
            int index = m_Listeners.IndexOf(callback);
            if (index < 0)
                return;
            if (m_RaiseDepth > 0)
            {
                // the list is being walked: leave a hole, compacted once the outermost raise ends
                m_Listeners[index] = null;
                m_HasRemovedDuringRaise = true;
            }
            else
            {
                m_Listeners.RemoveAt(index);
            }
        }

        internal void Invoke(string id, TType value)
        {
            int count = m_Listeners.Count;
            m_RaiseDepth++;
            try
            {
                for (int i = 0; i < count; i++)
                {
                    Action<TType>? listener = m_Listeners[i];
                    if (listener is null)
                        continue;
                    try
                    {
                        listener(value);
                    }
                    catch (Exception exception)
                    {
                        PlatformLog.Error($"GlobalEvents> A listener of {id} failed: {exception}");
                    }
                }
            }
            finally
            {
                m_RaiseDepth--;
                if (m_RaiseDepth == 0 && m_HasRemovedDuringRaise)
                {
                    m_Listeners.RemoveAll(static listener => listener is null);
                    m_HasRemovedDuringRaise = false;
                }
            }
        }
    }
}
