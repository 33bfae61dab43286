using System.Text;

namespace Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object in the Animation stage of every frame,
/// after routines and before late updates. Enabling it starts every layer at its default state with
/// the parameters at their defaults (unless <see cref="keepAnimatorStateOnDisable"/>), so values set
/// while it is disabled are lost. Clip events call their methods on the object's components as the
/// clip time passes them.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? m_Controller;
    private AnimatorPlayback? m_Playback;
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
            m_Playback = null;
            if (isActiveAndEnabled) Restart();
        }
    }

    /// <summary>Multiplies the time every state advances by; 0 freezes the animator.</summary>
    public float speed { get; set; } = 1f;
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;
    /// <summary>When set, disabling and enabling again continues where it was with the same parameters.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>True once enabled with a controller: the layers are playing.</summary>
    public bool isInitialized => playback is not null;
    public int layerCount => playback?.layers.Count ?? 0;

    // a copy made from a template starts with the original's reference: it is not ours
    private AnimatorPlayback? playback => m_Playback is { } p && ReferenceEquals(p.owner, this) ? p : null;

    /// <summary>Stable 32-bit hash of a parameter or state name (FNV-1a over UTF-8).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            // screens hash their parameter names on every frame: short names are encoded on the stack
            int most = Encoding.UTF8.GetMaxByteCount(name.Length);
            Span<byte> bytes = most <= 512 ? stackalloc byte[most] : new byte[most];
            foreach (byte b in bytes[..Encoding.UTF8.GetBytes(name, bytes)])
                hash = (hash ^ b) * 16777619;
            return (int)hash;
        }
    }

    protected override void OnEnable()
    {
        Engine.Hook(FrameStage.Animation, m_Tick);
        if (playback is not null && keepAnimatorStateOnDisable) return;
        Restart();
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
    /// <summary>A bool's value, or whether a trigger is still waiting to be used.</summary>
    public bool GetBool(int id) => playback is { } p && (p.Get(id, AnimatorControllerParameterType.Bool) != 0f || p.Get(id, AnimatorControllerParameterType.Trigger) != 0f);
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public void SetInteger(int id, int value) => Set(id, AnimatorControllerParameterType.Int, value);
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public int GetInteger(int id) => (int)(playback?.Get(id, AnimatorControllerParameterType.Int) ?? 0f);
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int id, float value) => Set(id, AnimatorControllerParameterType.Float, value);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int id) => playback?.Get(id, AnimatorControllerParameterType.Float) ?? 0f;

    /// <summary>True when the playing controller has a parameter of this hash.</summary>
    public bool HasParameter(int id) => playback?.Has(id) ?? false;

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
        player.Play(state);
    }

    /// <summary>
    /// Takes the transitions pending without cross-fade and plays each layer's state to the end of its clip at once,
    /// its events fired in order: a screen shown without its motion.
    /// </summary>
    public void FinishCurrentStates()
    {
        if (playback is not { } p) return;
        // the first step takes a pending transition, the second plays its state to its end
        p.Step(0f, true);
        p.Step(0f, true);
    }

    private void Tick()
    {
        if (playback is not { } p) return;
        float delta = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        p.Step(delta * speed, finishClipsAtOnce && speed != 0f);
    }

    private void Restart()
    {
        if (m_Playback is not null) m_Playback.generation++;
        m_Playback = m_Controller is null ? null : new AnimatorPlayback(this, m_Controller);
    }

    private void Set(int id, AnimatorControllerParameterType type, float value)
    {
        if (playback is { } p) p.Set(id, type, value);
        else PlatformLog.Warning($"Animator> '{name}' is not playing; parameter change ignored");
    }

    private AnimatorLayerPlayer? LayerAt(int index) => playback is { } p && index >= 0 && index < p.layers.Count ? p.layers[index] : null;

    private static AnimatorStateInfo Info(StatePlayback? playback) => playback is null
        ? default
        : new AnimatorStateInfo(playback.state.nameHash, playback.state.fullPathHash, playback.normalizedTime, playback.length, playback.loop);
}
