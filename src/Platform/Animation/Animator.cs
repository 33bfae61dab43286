using System.Text;

namespace Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object in the Animation stage of every frame,
/// after routines and before late updates. Enabling it starts every layer at its default state with
/// the parameters at their defaults (unless <see cref="keepAnimatorStateOnDisable"/>); clip events
/// call their methods on the object's components as the clip time passes them.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? m_Controller;
    private readonly Dictionary<int, float> m_Values = [];
    private readonly Dictionary<int, AnimatorControllerParameter> m_Parameters = [];
    private readonly List<AnimatorLayerPlayer> m_Layers = [];
    private readonly Dictionary<AnimationTrack, FloatAccessor?> m_Bindings = [];
    private readonly Action m_Tick;

    public Animator() => m_Tick = Tick;

    /// <summary>
    /// Test switch: every step plays the current state to the end of its clip (a looping clip to the
    /// end of its current loop) and takes transitions without cross-fade, so a test walks a whole
    /// flow in a few frames with every event fired in order.
    /// </summary>
    public static bool finishClipsAtOnce { get; set; }

    public AnimatorController? runtimeAnimatorController
    {
        get => m_Controller;
        set
        {
            m_Controller = value;
            BuildParameters();
            m_Layers.Clear();
            if (isActiveAndEnabled) StartLayers();
        }
    }

    /// <summary>Multiplies the time every state advances by; 0 freezes the animator.</summary>
    public float speed { get; set; } = 1f;
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;
    /// <summary>When set, disabling and enabling again continues where it was with the same parameters.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>True once enabled with a controller: the layers are playing.</summary>
    public bool isInitialized => m_Controller is not null && m_Layers.Count > 0;
    public int layerCount => m_Layers.Count;

    // bumped whenever the layers restart, so a step interrupted by an event handler stops cleanly
    internal int generation { get; private set; }

    /// <summary>Stable 32-bit hash of a parameter or state name (FNV-1a over UTF-8).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (byte b in Encoding.UTF8.GetBytes(name))
                hash = (hash ^ b) * 16777619;
            return (int)hash;
        }
    }

    protected override void OnEnable()
    {
        Engine.Hook(FrameStage.Animation, m_Tick);
        if (m_Layers.Count > 0 && keepAnimatorStateOnDisable) return;
        BuildParameters();
        StartLayers();
    }

    protected override void OnDisable() => Engine.Unhook(FrameStage.Animation, m_Tick);

    // parameters

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int id) => Set(id, AnimatorControllerParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int id) => Set(id, AnimatorControllerParameterType.Trigger, 0f);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int id, bool value) => Set(id, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int id) => Get(id, AnimatorControllerParameterType.Bool) != 0f || Get(id, AnimatorControllerParameterType.Trigger) != 0f;
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int id, int value) => Set(id, AnimatorControllerParameterType.Int, value);
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int id) => (int)Get(id, AnimatorControllerParameterType.Int);
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int id, float value) => Set(id, AnimatorControllerParameterType.Float, value);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id) => Get(id, AnimatorControllerParameterType.Float);

    /// <summary>True when the controller has a parameter of this hash.</summary>
    public bool HasParameter(int id) => m_Parameters.ContainsKey(id);

    // states

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => Info(LayerAt(layerIndex)?.current);

    /// <summary>The state a transition leads to, or an empty snapshot outside transitions.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => Info(LayerAt(layerIndex)?.next);

    public bool IsInTransition(int layerIndex) => LayerAt(layerIndex)?.inTransition ?? false;

    /// <summary>Jumps to a state by name at once, without transition; its start events fire on the next step.</summary>
    public void Play(string stateName, int layerIndex = 0)
    {
        AnimatorLayerPlayer? player = LayerAt(layerIndex);
        AnimatorState? state = player?.layer.FindState(stateName);
        if (player is null || state is null)
        {
            PlatformLog.Warning($"Animator> no state '{stateName}' on layer {layerIndex} of '{name}'");
            return;
        }
        generation++;
        player.Play(state);
    }

    // called by the layers

    internal bool Holds(AnimatorCondition condition)
    {
        if (!m_Parameters.TryGetValue(condition.parameterHash, out AnimatorControllerParameter? p)) return false;
        float value = m_Values[condition.parameterHash];
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => p.type == AnimatorControllerParameterType.Int ? (int)value == (int)condition.threshold : value == condition.threshold,
            AnimatorConditionMode.NotEqual => p.type == AnimatorControllerParameterType.Int ? (int)value != (int)condition.threshold : value != condition.threshold,
            _ => false,
        };
    }

    /// <summary>A taken transition uses up the triggers it tested.</summary>
    internal void ConsumeTriggers(AnimatorStateTransition transition)
    {
        foreach (AnimatorCondition condition in transition.conditions)
        {
            if (m_Parameters.TryGetValue(condition.parameterHash, out AnimatorControllerParameter? p) && p.type == AnimatorControllerParameterType.Trigger)
                m_Values[condition.parameterHash] = 0f;
        }
    }

    internal FloatAccessor? Resolve(AnimationTrack track)
    {
        if (m_Bindings.TryGetValue(track, out FloatAccessor? accessor)) return accessor;
        GameObject? target = track.path.Length == 0 ? gameObject : gameObject.Find(track.path);
        accessor = target is null ? null : track.property.Bind(target);
        m_Bindings[track] = accessor;
        return accessor;
    }

    internal void FireEvent(AnimationEvent animationEvent) => AnimationEventDispatch.Send(gameObject, animationEvent);

    private void Tick()
    {
        if (!isInitialized) return;
        float delta = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float seconds = delta * speed;
        bool toEnd = finishClipsAtOnce && speed != 0f;
        foreach (AnimatorLayerPlayer layer in m_Layers.ToArray())
        {
            try
            {
                if (!layer.Step(seconds, toEnd)) return;
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e);
            }
        }
    }

    private void StartLayers()
    {
        generation++;
        m_Layers.Clear();
        m_Bindings.Clear();
        if (m_Controller is null) return;
        foreach (AnimatorControllerLayer layer in m_Controller.layers)
            m_Layers.Add(new AnimatorLayerPlayer(this, layer));
    }

    private void BuildParameters()
    {
        m_Parameters.Clear();
        m_Values.Clear();
        if (m_Controller is null) return;
        foreach (AnimatorControllerParameter p in m_Controller.parameters)
        {
            m_Parameters[p.nameHash] = p;
            m_Values[p.nameHash] = p.defaultValue;
        }
    }

    private void Set(int id, AnimatorControllerParameterType type, float value)
    {
        if (!m_Parameters.TryGetValue(id, out AnimatorControllerParameter? p))
        {
            PlatformLog.Warning($"Animator> '{name}' has no parameter of hash {id}");
            return;
        }
        if (p.type != type)
        {
            PlatformLog.Warning($"Animator> parameter '{p.name}' of '{name}' is a {p.type}, not a {type}");
            return;
        }
        m_Values[id] = value;
    }

    private float Get(int id, AnimatorControllerParameterType type) =>
        m_Parameters.TryGetValue(id, out AnimatorControllerParameter? p) && p.type == type ? m_Values[id] : 0f;

    private AnimatorLayerPlayer? LayerAt(int index) => index >= 0 && index < m_Layers.Count ? m_Layers[index] : null;

    private static AnimatorStateInfo Info(StatePlayback? playback) => playback is null
        ? default
        : new AnimatorStateInfo(playback.state.nameHash, playback.state.fullPathHash, playback.normalizedTime, playback.length, playback.loop);
}
