using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>A staff member's portrait on a tile coloured by his bonus, with his flag at the tile's lower left corner.</summary>
// serializable: a list row copied from its template owns the copy of its portrait, not the template's
[Serializable]
public sealed class StaffPortrait
{
    private readonly Image m_Tile;
    private readonly PortraitCreation m_Face;
    private readonly Image m_Flag;

    private StaffPortrait(GameObject root, Image tile, PortraitCreation face, Image flag)
    {
        gameObject = root;
        m_Tile = tile;
        m_Face = face;
        m_Flag = flag;
    }

    public GameObject gameObject { get; }

    /// <summary>Builds the tile, a square of <paramref name="size"/>, at the top left corner of <paramref name="parent"/>, <paramref name="inset"/> from its edges.</summary>
    public static StaffPortrait Build(GameObject parent, float size, float inset = 0f)
    {
        RectTransform tile = UIBuilder.Rect(parent, "Portrait").Place(new Vector2(0f, 1f), new Vector2(size, size), new Vector2(inset, -inset), new Vector2(0f, 1f));
        Image back = Kit.Panel(tile.gameObject, "Tile", raised: true);
        RectTransform face = UIBuilder.Rect(tile.gameObject, "Face").Stretch(size / 12f, size / 12f, size / 12f, size / 12f);
        PortraitCreation portrait = PortraitCreation.Build(face.gameObject, "Face");
        RectTransform flagRect = UIBuilder.Rect(tile.gameObject, "Flag").Place(Vector2.Zero, new Vector2(size * 0.4f, size * 0.4f * 2f / 3f),
            new Vector2(-Theme.Grid, -Theme.Grid), Vector2.Zero);
        Image flag = Kit.Flag(flagRect.gameObject, "FRA");
        return new StaffPortrait(tile.gameObject, back, portrait, flag);
    }

    /// <summary>The portrait drawn.</summary>
    public PortraitCreation face => m_Face;

    /// <summary>The class's bonus colour, the member's own face (<see cref="StaffLook"/>) and his flag (none without a country).</summary>
    public void Show(StaffClass staffClass)
    {
        m_Tile.color = StaffHireCard.TileColour(staffClass.uniqueBonusType);
        string country = UI.StaffNameView.CountryOf(staffClass);
        m_Face.LoadSavedSprites(StaffLook.Of(staffClass));
        m_Flag.gameObject.SetActive(!string.IsNullOrEmpty(country));
        if (m_Flag.gameObject.activeSelf)
            m_Flag.GetComponent<ArtImage>()!.art = KitArt.Flag(country);
    }
}
