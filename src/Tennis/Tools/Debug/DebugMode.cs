using Platform;
using QuenaroEngine;

namespace Tennis
{
    /// <summary>Told the debug mode's state: at once when subscribing, then at every change.</summary>
    public delegate void DebugModeListener(bool isDebugModeEnabled);

    /// <summary>
    /// Facade of the debug-mode service: an on/off state kept in the preferences, so it survives a restart.
    /// Reading the state without a registered service warns and gives false; the other calls then do nothing.
    /// </summary>
    public static class DebugMode
    {
        private static readonly ServiceRegistration<_DebugMode.IDebugMode> s_Registration = new("DebugMode");

        public static bool isAvailable => s_Registration.isAvailable;
        public static void Register(_DebugMode.IDebugMode value) => s_Registration.Register(value);
        public static void Unregister(_DebugMode.IDebugMode? value) => s_Registration.Unregister(value);

        public static bool debugModeActive => s_Registration.ForProperty()?.debugModeActive ?? false;

        public static void Toggle(bool status) => s_Registration.instance?.Toggle(status);

        public static void Toggle() => s_Registration.instance?.Toggle();

        public static void AddListener(DebugModeListener? listener) => s_Registration.instance?.AddListener(listener);

        public static void RemoveListener(DebugModeListener? listener) => s_Registration.instance?.RemoveListener(listener);
    }
}

namespace _DebugMode
{
    using Tennis;

    public interface IDebugMode
    {
        bool debugModeActive { get; }
        void Toggle(bool status);
        void Toggle();
        void AddListener(DebugModeListener? listener);
        void RemoveListener(DebugModeListener? listener);
    }

    public sealed class DebugModeImpl : IDebugMode
    {
        public const string DEBUG_MODE_KEY = "DebugMode.isEnabled";

        private bool m_DebugModeActive;
        private DebugModeListener? m_DebugModeListeners;

        /// <summary>The mode counts only behind an open debug gate: on a player's device a stored "on" shows nothing.</summary>
        public bool debugModeActive => m_DebugModeActive && DebugBuildMaster.ShouldBeActive;

        public void Toggle(bool status)
        {
            m_DebugModeActive = status;
            // written at once: the desktop never writes its preferences on quitting, and the mode must outlive the run
            Preferences.SetInt(DEBUG_MODE_KEY, status ? 1 : 0);
            Preferences.Save();
            m_DebugModeListeners?.Invoke(debugModeActive);
        }

        public void Toggle() => Toggle(!m_DebugModeActive);

        public void AddListener(DebugModeListener? listener)
        {
            if (listener is null)
                return;
            m_DebugModeListeners += listener;
            listener(debugModeActive);
        }

        public void RemoveListener(DebugModeListener? listener)
        {
            if (listener is null)
                return;
            // delegate removal matches the same target and method
            m_DebugModeListeners -= listener;
            listener(debugModeActive);
        }
    }

    /// <summary>Registers the debug-mode service while enabled and restores the state the preferences hold.</summary>
    [ExecutionOrder(-300)]
    public sealed class DebugModeHost : ServiceHost<DebugModeImpl>
    {
        protected override void OnEnable()
        {
            DebugMode.Register(service);
            if (Preferences.GetInt(DebugModeImpl.DEBUG_MODE_KEY, 0) == 1)
                service.Toggle(true);
        }

        protected override void OnDisable() => DebugMode.Unregister(service);
    }
}
