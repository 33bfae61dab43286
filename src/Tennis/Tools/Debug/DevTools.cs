/*
 * Makes a developer-tools service known through a static facade and, separately, defines immutable
 * developer switches with their defaults. The host registers its service when enabled and
 * unregisters it when disabled, so availability follows the host. The service has no members and
 * takes no settings.
 */
using QuenaroEngine;

namespace Tennis
{
    /// <summary>Facade of the developer-tools service: registration and availability only.</summary>
    public static class DevTools
    {
        private static readonly ServiceRegistration<_DevTools.DevToolsImpl> s_Registration = new("DevTools");

        public static bool isAvailable => s_Registration.isAvailable;
        public static void Register(_DevTools.DevToolsImpl value) => s_Registration.Register(value);
        public static void Unregister(_DevTools.DevToolsImpl? value) => s_Registration.Unregister(value);
    }

    /// <summary>Router and match switches for developers; nothing reads them yet.</summary>
    public sealed record DevToolsSettings(DevToolsSettings.Router router, DevToolsSettings.MatchSimulationSettings matchSimulationSettings)
    {
        /// <summary>
        /// One shared instance with all three switches false; its properties are init-only, so a
        /// variant has to be a new record.
        /// </summary>
        public static DevToolsSettings Default { get; } = new(new Router(false, false), new MatchSimulationSettings(false));

        public sealed record Router(bool breakOnRoute, bool logRoutes);

        public sealed record MatchSimulationSettings(bool playerIgnoreCooldown);
    }

    /// <summary>The asset holding one <see cref="DevToolsSettings"/>.</summary>
    public sealed class DevToolsSettingsObject
    {
        /// <summary>
        /// Starts as the shared Default object, not a copy. Replace the whole record to change a
        /// switch: assigning one built with MatchSimulationSettings(true) leaves Default at false.
        /// </summary>
        public DevToolsSettings settings { get; set; } = DevToolsSettings.Default;
    }
}

namespace _DevTools
{
    using Tennis;

    /// <summary>
    /// The facade keeps its registration private, so a member added here is reachable through
    /// DevTools only once a forwarding member is added there.
    /// </summary>
    public sealed class DevToolsImpl
    {
    }

    /// <summary>Registers the developer-tools service while enabled.</summary>
    [Platform.ExecutionOrder(-50)]
    public sealed class DevToolsHost : ServiceHost<DevToolsImpl>
    {
        protected override void OnEnable() => DevTools.Register(service);

        protected override void OnDisable() => DevTools.Unregister(service);
    }
}
