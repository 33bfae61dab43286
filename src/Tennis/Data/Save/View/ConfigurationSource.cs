namespace DataModelView;

/// <summary>
/// The configuration list a class table was built from. A table is built again when the list it reads is another
/// one (a configuration registered later, a bundle that replaced the list), never from a list that has gone.
/// </summary>
internal struct ConfigurationSource
{
    private object? m_Source;
    private bool m_Built;

    public readonly bool IsCurrent(object? source) => m_Built && ReferenceEquals(m_Source, source);

    public void Set(object? source)
    {
        m_Source = source;
        m_Built = true;
    }

    public void Forget()
    {
        m_Source = null;
        m_Built = false;
    }
}
