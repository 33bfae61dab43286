using DataModel;

namespace Tennis;

/// <summary>The consent popups ("default.GDPRPopups.asset") at fixed positions: 0 Facebook login, 1 customer support, 2 and 3 advertising consent.</summary>
public sealed class GDPRPopupsObject
{
    public const int FacebookIndex = 0;
    public const int SupportDeskIndex = 1;

    public GDPRPopups[] m_Definitions { get; set; } = [];
}
