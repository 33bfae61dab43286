using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The running live event's decorative particles over the screens that ask for them: the event effects are on
/// while a running event's look names a particle effect (the winter event's one also lets the snow fall), and
/// a screen shows them by its name and hides them again only under the same name.
/// </summary>
public sealed class ParticleSystemManager : Component
{
    public const string ChristmasParticles = "ID_EVENT_SPRITE_FX_PARTICLE_CHRISTMAS_001";

    private static ParticleSystemManager? s_Instance;

    /// <summary>The snow, switched on only for the winter event.</summary>
    public GameObject? m_SnowEffect;

    /// <summary>The layer the event's particles are drawn on, shown while a registered screen asks for them.</summary>
    public GameObject? m_ParticleCamera;

    private bool m_Initialized;
    private bool m_FXActive;

    /// <summary>The screen that last asked for the particles; empty for none.</summary>
    public string registered { get; private set; } = "";

    public bool fxActive => m_FXActive;

    /// <summary>The scene's manager, initialised first; none (logged) without one, or before the live events exist.</summary>
    public static ParticleSystemManager? Instance
    {
        get
        {
            if (s_Instance is not { } known || !known)
                s_Instance = GameObject.FindAnyObjectByType<ParticleSystemManager>();
            if (s_Instance is null)
            {
                PlatformLog.Warning("ParticleSystemManager: Cannot access ParticleSystemManager, not created yet");
                return null;
            }
            if (InGameEventsManager.Instance is null)
                return null;
            if (!s_Instance.m_Initialized)
                s_Instance.Initialize();
            return s_Instance;
        }
    }

    private void Initialize()
    {
        if (m_ParticleCamera is null)
        {
            PlatformLog.Error("ParticleSystemManager: No Particle Camera attached to the manager, error");
            return;
        }
        m_Initialized = true;
        DetectEventFX();
    }

    /// <summary>Takes the particle effect of the first running event that names one; none turns the effects off.</summary>
    public void DetectEventFX()
    {
        string? found = null;
        if (InGameEventsManager.Instance is { } events)
        {
            foreach (InGameEvent running in events.GetCurrentInGameEvents())
            {
                if (running.eventStatus is not (InGameEventStatus.Active or InGameEventStatus.Downloaded or InGameEventStatus.TournamentStarted or InGameEventStatus.Finished)
                    || running.definition is null)
                    continue;
                if (events.GetEventLayoutConfig(running.definition.campaignID)?.FXParticule is { Length: > 0 } fx)
                {
                    found = fx;
                    break;
                }
            }
        }
        m_SnowEffect?.SetActive(false);
        m_FXActive = found is not null;
        if (found == ChristmasParticles)
            m_SnowEffect?.SetActive(true);
    }

    public void DisplayParticles(string name)
    {
        registered = name;
        if (m_FXActive)
            m_ParticleCamera?.SetActive(true);
    }

    public void HideParticles(string name)
    {
        if (name != registered)
            return;
        m_ParticleCamera?.SetActive(false);
        registered = "";
    }

    /// <summary>The manager over the whole window, its particle layer and snow hidden.</summary>
    public static ParticleSystemManager Build(GameObject parent)
    {
        RectTransform layer = UIBuilder.Rect(parent, "EventParticles").Stretch();
        ParticleSystemManager manager = parent.AddComponent<ParticleSystemManager>();
        manager.m_ParticleCamera = layer.gameObject;
        RectTransform snow = UIBuilder.Rect(layer.gameObject, "Snow").Place(new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        ParticlePresets.Snow(snow.gameObject.AddComponent<ParticleSystem>(), DeviceInfo.screenWidth);
        manager.m_SnowEffect = snow.gameObject;
        snow.gameObject.SetActive(false);
        layer.gameObject.SetActive(false);
        return manager;
    }
}
