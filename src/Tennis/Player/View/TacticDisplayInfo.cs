namespace DataModelView;

/// <summary>One line of the tactics summary sent with support messages: the copies owned, 0 for an unlocked card not owned, −1 for a locked one.</summary>
public sealed class TacticDisplayInfo
{
    public string m_DisplayName = "";
    public int m_Count;
}
