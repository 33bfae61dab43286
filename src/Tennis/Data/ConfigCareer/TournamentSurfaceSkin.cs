namespace Tennis;

/// <summary>The look of one court surface: its pictures and colours, by sprite and material id.</summary>
public sealed class TournamentSurfaceSkin
{
    public string m_SurfaceId { get; set; } = "";
    public string m_SurfaceBackgroundSprite { get; set; } = "";
    public string m_SurfaceSkinnedBarMaterial { get; set; } = "";
    public string m_SurfaceStadiumGroundMaterial { get; set; } = "";
    public string m_SurfaceStadiumGroundMaterialSecondary { get; set; } = "";
    public string m_StadiumPropsMaterial { get; set; } = "";
    /// <summary>Background of the bracket screens for the surface, as "#RRGGBB".</summary>
    public string m_TournamentBracketSurfaceBackgroundColor { get; set; } = "#FFFFFF";
    /// <summary>Sprite id of the surface's loading picture.</summary>
    public string m_LoadingID { get; set; } = "";

    public string surfaceId => m_SurfaceId;
    public string surfaceBackgroundSprite => m_SurfaceBackgroundSprite;
    public string surfaceSkinnedBarMaterial => m_SurfaceSkinnedBarMaterial;
    public string surfaceStadiumGroundMaterial => m_SurfaceStadiumGroundMaterial;
    public string surfaceStadiumGroundMaterialSecondary => m_SurfaceStadiumGroundMaterialSecondary;
    public string stadiumPropsMaterial => m_StadiumPropsMaterial;
    public string tournamentBracketSurfaceBackgroundColor => m_TournamentBracketSurfaceBackgroundColor;
    public string loadingID => m_LoadingID;
}
