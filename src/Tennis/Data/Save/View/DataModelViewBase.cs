namespace DataModelView;

/// <summary>
/// Base of every view class: wraps one saved or configuration record without copying it.
/// Two views are equal when they wrap the same record object, not records of equal content.
/// </summary>
/// <typeparam name="TTarget">The deriving view class itself.</typeparam>
/// <typeparam name="TSource">The record the view wraps.</typeparam>
public abstract class DataModelViewBase<TTarget, TSource>
    where TTarget : DataModelViewBase<TTarget, TSource>
    where TSource : class
{
    protected readonly TSource? m_Source;

    protected DataModelViewBase(TSource? source)
    {
        m_Source = source;
    }

    /// <summary>The wrapped record; may be null.</summary>
    public TSource? _source => m_Source;

    public virtual bool IsValid() => m_Source != null;

    public override bool Equals(object? obj)
    {
        if (obj == null)
            return m_Source == null;
        if (obj is TTarget other)
            return ReferenceEquals(m_Source, other.m_Source);
        return false;
    }

    public virtual bool Equals(TTarget? other)
    {
        if (other == null)
            return false;
        return ReferenceEquals(m_Source, other.m_Source);
    }

    public override int GetHashCode() => m_Source == null ? 0 : m_Source.GetHashCode();
}
