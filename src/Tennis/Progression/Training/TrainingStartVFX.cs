using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The effect of a training started: made from its template on the first show, placed on its target and reused
/// afterwards; a show waits until there is an effect to play.
/// </summary>
public sealed class TrainingStartVFX : ValueViewBase<PlayerProfile?, TrainingClass?>
{
    public TrainingStartVFXView? m_Template;
    public RectTransform? m_TargetPosition;
    private bool m_ShowIsPending;
    private TrainingStartVFXView? m_Instance;

    public TrainingStartVFXView? instance => m_Instance;

    public void Show()
    {
        m_ShowIsPending = true;
        Scheduler.Schedule(this);
    }

    protected override void DoPerformUpdate()
    {
        if (!m_ShowIsPending)
            return;
        if (m_Instance is null && m_Template is not null)
        {
            GameObject root = gameObject;
            while (root.parent is { } parent)
                root = parent;
            m_Instance = GameObject.Instantiate(m_Template, root, false);
            m_Instance.gameObject.SetActive(true);
            if (m_TargetPosition is not null && m_Instance.GetComponent<RectTransform>() is { } placed)
                placed.position = m_TargetPosition.position;
        }
        if (m_Instance is null)
            return;
        m_Instance.SetData(value, value2);
        m_Instance.Show();
        m_ShowIsPending = false;
    }
}

/// <summary>The effect itself: a burst of particles and its "Show" animation, handing the player and the class to its views.</summary>
public sealed class TrainingStartVFXView : Component
{
    public string m_ShowTriggerName = "Show";
    public ParticleSystem? m_ParticleSystem;
    public RectTransform?[] m_StarterPlayerProfileViews = [];
    public RectTransform?[] m_StartedTrainingClassViews = [];
    public Animator? m_Animator;

    public void SetData(PlayerProfile? playerProfile, TrainingClass? trainingClass)
    {
        UIHelpers.SetViewValue(m_StarterPlayerProfileViews, playerProfile);
        UIHelpers.SetViewValue(m_StartedTrainingClassViews, trainingClass);
    }

    public void Show()
    {
        if (m_ParticleSystem is not null)
        {
            m_ParticleSystem.Stop(true, true);
            m_ParticleSystem.Play(true);
        }
        m_Animator ??= GetComponent<Animator>();
        if (m_Animator is { isActiveAndEnabled: true } animator)
            animator.SetTrigger(m_ShowTriggerName);
    }

    public void DestroyMe() => Destroy(gameObject);

    /// <summary>A template of the effect under <paramref name="parent"/>, hidden: a burst of the accent colour rising from its centre.</summary>
    public static TrainingStartVFXView Build(GameObject parent, string name)
    {
        RectTransform rect = UIBuilder.Rect(parent, name).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        TrainingStartVFXView view = rect.gameObject.AddComponent<TrainingStartVFXView>();
        ParticleSystem burst = rect.gameObject.AddComponent<ParticleSystem>();
        burst.loop = false;
        burst.duration = 0.6f;
        burst.rateOverTime = 0f;
        burst.bursts = [new ParticleBurst(0f, 40)];
        burst.startLifetime = new Vector2(0.5f, 0.9f);
        burst.startSpeed = new Vector2(300f, 700f);
        burst.startSize = new Vector2(10f, 22f);
        burst.spread = 70f;
        burst.startColor = Theme.Accent;
        burst.endColor = Theme.WithAlpha(Theme.Accent, 0f);
        view.m_ParticleSystem = burst;
        rect.gameObject.SetActive(false);
        return view;
    }
}
