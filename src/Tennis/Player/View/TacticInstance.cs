namespace DataModelView;

/// <summary>The view over the copies a player owns of one tactic card class.</summary>
public sealed class TacticInstance : DataModelViewBase<TacticInstance, DataModel.TacticInstance>
{
    public TacticInstance(DataModel.TacticInstance? source) : base(source)
    {
    }

    /// <summary>The class of the owned id; null when invalid or unknown.</summary>
    public TacticClass? tacticClass => m_Source is null ? null : TacticClass.GetById(m_Source.tacticCardClassId);

    public string tacticCardClassId => m_Source?.tacticCardClassId ?? "";

    public int count => m_Source?.count ?? 0;

    public bool CanConsume(int amount) => m_Source is not null && m_Source.count >= amount;

    /// <summary>Removes the copies when enough are owned; never below 0.</summary>
    public bool Consume(int amount)
    {
        if (!CanConsume(amount))
            return false;
        m_Source!.count = Math.Max(0, m_Source.count - amount);
        return true;
    }

    /// <summary>Adds a positive number of copies.</summary>
    public void Add(int amount)
    {
        if (m_Source is not null && amount > 0)
            m_Source.count += amount;
    }
}
