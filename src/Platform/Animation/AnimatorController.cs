namespace Platform;

/// <summary>
/// A state machine built by code: parameters and layers. One controller may drive many animators;
/// each animator keeps its own parameter values and states.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> m_Parameters = [];
    private readonly List<AnimatorControllerLayer> m_Layers = [];

    public AnimatorController(string name = "Controller") => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorControllerParameter> parameters => m_Parameters;
    public IReadOnlyList<AnimatorControllerLayer> layers => m_Layers;

    public AnimatorController AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        if (m_Parameters.Exists(p => p.name == name))
            throw new ArgumentException($"parameter '{name}' already exists", nameof(name));
        m_Parameters.Add(new AnimatorControllerParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorControllerLayer AddLayer(string name = "Base Layer")
    {
        var layer = new AnimatorControllerLayer(name);
        m_Layers.Add(layer);
        return layer;
    }
}
