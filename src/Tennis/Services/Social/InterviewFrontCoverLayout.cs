using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One magazine cover layout: titles, the player's answer, portrait and name, and the news slots.</summary>
public sealed class InterviewFrontCoverLayout : Component
{
    public sealed class NewsText
    {
        public Text? m_NewsTitle, m_NewsContent;
    }

    public Text? m_CoverMagazineTitleTop, m_CoverMagazineTitleBottom, m_CoverMagazineSubtitle, m_PlayerName, m_PlayerSentenceFrontCover;
    public NewsText[] m_CoverMagazineNew = [];
    public PortraitCreation? m_Portrait;

    /// <summary>One outfit of the cover: the skin colour it is drawn for, and its art.</summary>
    public sealed record Outfit(ColorPortrait colour, string art);

    /// <summary>The outfits by skin colour: the portrait wears the first of the player's colour.</summary>
    public List<Outfit> m_AllOutfits = [];
    public ArtImage? m_OutfitImage;

    public void InitFrontCover(CoverMagazine? cover, string sentence, ShareImageObject? configuration)
    {
        m_CoverMagazineTitleTop?.text = cover is null ? "" : ShellText.Get(cover.titleTopCoverMagazine);
        m_CoverMagazineTitleBottom?.text = cover is null ? "" : ShellText.Get(cover.titleBottomCoverMagazine);
        m_CoverMagazineSubtitle?.text = cover is null ? "" : ShellText.Get(cover.subtitleCoverMagazine);
        m_PlayerSentenceFrontCover?.text = "\u201C" + sentence + "\u201D";
        List<MagazineNews>? news = configuration?.GetListOfRandomMagazineNews(m_CoverMagazineNew.Length);
        for (int i = 0; i < m_CoverMagazineNew.Length; i++)
        {
            MagazineNews? item = news is not null && i < news.Count ? news[i] : null;
            m_CoverMagazineNew[i].m_NewsTitle?.text = item is null ? "" : ShellText.Get(item.newsTitle);
            m_CoverMagazineNew[i].m_NewsContent?.text = item is null ? "" : ShellText.Get(PlayerHelpers.InSpeedUnit(item.newsContent));
        }
        InitPlayerInformation();
    }

    /// <summary>The outfit of the player's skin colour; without one (or without an outfit image) the image keeps what it showed.</summary>
    public void InitOutfit(List<string>? bodyPartsIds)
    {
        ColorPortrait skin = PlayerHelpers.GetSkinColorOfPlayer(bodyPartsIds);
        if (m_OutfitImage is not null && m_AllOutfits.Find(o => o.colour == skin) is { } outfit)
            m_OutfitImage.art = outfit.art;
    }

    private void InitPlayerInformation()
    {
        if (PlayerHelpers.GetManagedPlayerProfileDB() is not { } player)
            return;
        m_Portrait?.LoadSavedSprites(player.personal?.bodyPartsIds, false, false);
        InitOutfit(player.personal?.bodyPartsIds);
        m_PlayerName?.text = PlayerHelpers.GetFullName(player.personal, player.id?.type == ProfileType.NONPLAYABLE);
    }
}
