using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.FUOILayout.asset", as stored: the follow-us popup's pictures, account and first-follow reward.</summary>
public sealed class FUOILayoutObject
{
    public FUOILayout[] m_Definitions { get; set; } = [];

    public FUOILayout[] definitions => m_Definitions;

    private FUOILayout? first => m_Definitions is { Length: > 0 } rows ? rows[0] : null;

    public string GetInstagramPackageName() => first?.instagramPackageName ?? "";

    public string GetInstagramAccountID() => first?.instagramAccountID ?? "";

    public int GetFirstFollowHCAmount() => first?.firstFollowHCAmount ?? 0;
}
