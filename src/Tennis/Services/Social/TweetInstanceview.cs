using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>One post card: the author's picture or portrait, name, handle, flag, text and likes; the sponsor's post shows the currency its video earned.</summary>
public sealed class TweetInstanceview : Component
{
    public Text? likesValue, contentText, m_NameAuthor, m_Nickname, goldEarnedAdText;
    public ArtImage? portrait, flag;
    public GameObject? goldEarnedAd, portraitHolder, m_Broadcast;
    public PortraitCreation? portraitCreation;
    public TweetInstance? value { get; private set; }

    // the authors' pictures by logo id; an unknown logo shows the ball
    private static readonly Dictionary<string, string> s_Logos = new(StringComparer.Ordinal)
    {
        ["ID_FEED_LOGO_TENNIS_DAILY"] = "social/avatar-3",
        ["ID_FEED_LOGO_FANS"] = "social/avatar-5",
        ["ID_FEED_LOGO_SPONSOR"] = "social/avatar-7",
        ["ID_FEED_LOGO_STAFF"] = "social/avatar-2",
        [BroadcasterLogo] = "social/avatar-3",
    };

    /// <summary>The former player's channel, in place of his flag.</summary>
    public const string BroadcasterLogo = "ID_ZAZEDED_PIC_MEDIA_05";
    public const float FaintFlagAlpha = 0.5f;

    public void SetValue(TweetInstance post)
    {
        value = post;
        if (GameConfiguration.zazededObject is not { } feed)
            return;
        likesValue?.text = Numbers.Count(post.numLikes);
        contentText?.text = post.textValue;
        AuthorDefinition? author = feed.authorsObject?.GetAuthorDefinitionFromId(post.authorId);
        portrait?.art = s_Logos.GetValueOrDefault(author?.idLogo ?? "", "social/avatar-1");
        string? type = author?.typeId;
        bool person = type is ZazededManager.NextOpponentAuthor or ZazededManager.PreviousOpponentAuthor or ZazededManager.OldPlayerAuthor;
        // every author shows a drawn face: a player his own, the others (press, fans, sponsor, staff) a stand-in's
        bool drawn = portraitCreation is not null && GameConfiguration.playerPortraitObject is not null;
        portraitHolder?.SetActive(drawn);
        portrait?.gameObject.SetActive(!drawn);
        m_Broadcast?.SetActive(type == ZazededManager.OldPlayerAuthor);
        PlayerProfile.PersonalInformation? own = person ? post.playerProfile?.personal : null;
        StaffClass? staffClass = type == ZazededManager.StaffAuthor && post.staffInstance is { } staff ? DataModelView.StaffClass.GetById(staff.staffClassId)?._source : null;
        // a staff member wears the face the staff screen gives him
        if (drawn)
            portraitCreation!.LoadSavedSprites(own?.bodyPartsIds ?? (staffClass is not null ? StaffLook.Of(staffClass) : StandInLook(post.authorId)),
                type == ZazededManager.OldPlayerAuthor, false, m_Broadcast);
        string country = "";
        if (own is { } personal)
        {
            Name(personal.firstName + " " + personal.lastName, ZazededManager.NickName(post.playerProfile));
            country = personal.countryCode;
        }
        else if (staffClass is not null)
        {
            string first = I18N.GetFormat(staffClass.firstName) ?? staffClass.firstName, last = I18N.GetFormat(staffClass.lastName) ?? staffClass.lastName;
            Name(first + " " + last, "@" + (first + last).Replace(" ", "", StringComparison.Ordinal));
            country = staffClass.countryCode;
        }
        else
            Name(I18N.GetFormat(author?.name) ?? "", I18N.GetFormat(author?.nickname) ?? "");
        // opponents and staff show their country faintly; the former player, now a broadcaster, his channel's logo
        bool broadcaster = type == ZazededManager.OldPlayerAuthor;
        flag?.gameObject.SetActive(broadcaster || country.Length > 0);
        if (broadcaster)
            flag?.art = s_Logos[BroadcasterLogo];
        else if (country.Length > 0)
            flag?.art = KitArt.Flag(country);
        flag?.GetComponent<Image>()?.color = Theme.WithAlpha(Color32.white, broadcaster ? 1f : FaintFlagAlpha);
        goldEarnedAd?.SetActive(post.displayHCEarned);
        if (type == ZazededManager.SponsorAuthor)
            goldEarnedAdText?.text = "+" + PlayerHelpers.GetHCRewardForAd().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The look of a starting player picked by the author's id, the same on every run; none without starting players.</summary>
    public static List<string>? StandInLook(string? authorId)
    {
        if (GameConfiguration.startingPlayers is not { Length: > 0 } players)
            return null;
        int hash = 0;
        foreach (char c in authorId ?? "")
            hash = (hash * 31 + c) & int.MaxValue;
        return players[hash % players.Length]?._m_PortraitListIDBodyParts;
    }

    private void Name(string name, string handle)
    {
        m_NameAuthor?.text = name;
        m_Nickname?.text = handle;
    }
}
