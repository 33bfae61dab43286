/*
 * Shows why a simulated match was played at the levels it was, by splitting each player's tennis
 * level into its parts. Build lays out two columns of empty texts once and leaves the popup
 * hidden. SetItems then looks up both players, works out the levels and the balancing, has
 * SetInfos fill each side, and shows the popup. The tournament, the balancing rule and the choices
 * of the run come from the shared simulator, so the match should belong to the tournament that is
 * current there.
 */
using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The match-up of one simulated match: for each player his portrait, name and seed, flag, rank, tennis level, what his staff
/// adds, the computer's auto-balancing against the user and the level the match was played at.
/// </summary>
public sealed class MatchupDetailToolPopup : Component
{
    public const string Unseeded = "Unseeded";
    /// <summary>
    /// SetInfos fills its texts by position, so a caption added, removed or moved here needs the
    /// same change there. The length also sizes the value arrays; more texts than captions would
    /// run past their end.
    /// </summary>
    public static readonly string[] Captions = ["Seed", "Rank", "Tennis level", "Staff (surface)", "Staff (all courts)", "Auto-balancing", "Final tennis level"];

    private KitPopup m_Frame = null!;
    /// <summary>
    /// Indexed by side first (0 or 1), then by line in the order of Captions.
    /// </summary>
    private readonly Text[][] m_Values = [new Text[Captions.Length], new Text[Captions.Length]];
    private readonly Text[] m_Names = new Text[2];
    private readonly Image[] m_Flags = new Image[2];
    private readonly PortraitCreation[] m_Portraits = new PortraitCreation[2];
    private const float PortraitSize = 150f;

    /// <summary>The texts shown for side 0 or 1, in the order of <see cref="Captions"/>.</summary>
    public IEnumerable<string> Values(int side) => m_Values[side].Select(t => t.text);

    public string Name(int side) => m_Names[side].text;

    /// <summary>
    /// Creates the whole popup once; later matches only change its texts and images.
    /// </summary>
    public static MatchupDetailToolPopup Build(GameObject popups)
    {
        RectTransform root = UIBuilder.Rect(popups, "TournamentToolMatchup").Stretch();
        MatchupDetailToolPopup popup = root.gameObject.AddComponent<MatchupDetailToolPopup>();
        popup.m_Frame = Kit.PopupFrame(root.gameObject, "Match-up", 1320f, popup.OnClickQuit);
        GameObject content = popup.m_Frame.content.gameObject;
        for (int side = 0; side < 2; side++)
        {
            RectTransform column = UIBuilder.Rect(content, "Side" + side);
            // Side 0 spans 0 to 0.5 of the width and side 1 spans 0.5 to 1. Each column gives up
            // half a gutter at both edges, which leaves one full gutter between them.
            column.anchorMin = new Vector2(side * 0.5f, 0f);
            column.anchorMax = new Vector2(side * 0.5f + 0.5f, 1f);
            column.offsetMin = new Vector2(Theme.Gutter / 2f, Theme.Gutter);
            column.offsetMax = new Vector2(-Theme.Gutter / 2f, -Theme.Gutter);
            Kit.Panel(column.gameObject, "Back");
            RectTransform portrait = UIBuilder.Rect(column.gameObject, "Portrait").Place(new Vector2(0.5f, 1f), new Vector2(PortraitSize, PortraitSize), new Vector2(0f, -Theme.Gutter), new Vector2(0.5f, 1f));
            popup.m_Portraits[side] = PortraitCreation.Build(portrait.gameObject);
            RectTransform flag = UIBuilder.Rect(column.gameObject, "Flag").Place(new Vector2(0f, 1f), new Vector2(90f, 60f), new Vector2(Theme.Gutter, -Theme.Gutter), new Vector2(0f, 1f));
            popup.m_Flags[side] = Kit.Flag(flag.gameObject, "FRA");
            popup.m_Names[side] = Kit.Label(column.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Name");
            popup.m_Names[side].rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, Theme.RowSmall), new Vector2(0f, -PortraitSize - Theme.Gutter), new Vector2(0.5f, 1f));
            // Set after Place so that the name spans the column's whole width instead of hanging
            // from a single point.
            popup.m_Names[side].rectTransform.anchorMin = new Vector2(0f, 1f);
            popup.m_Names[side].rectTransform.anchorMax = new Vector2(1f, 1f);
            for (int line = 0; line < Captions.Length; line++)
            {
                // Lines start below the portrait and the name and are 110 apart. A caption of 44
                // and a value of 56 use 100 of that, leaving a gap of 10.
                float top = PortraitSize + Theme.Gutter + Theme.RowSmall + line * 110f;
                Text caption = Kit.Label(column.gameObject, Captions[line], TextRole.Caption, TextAnchor.MiddleCenter, "Caption" + line);
                Stretch(caption.rectTransform, top, 44f);
                Text value = Kit.Label(column.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Value" + line);
                value.fontStyle = FontStyle.Bold;
                Stretch(value.rectTransform, top + 44f, 56f);
                popup.m_Values[side][line] = value;
            }
        }
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Takes distances measured down from the parent's top edge, while offsets grow upwards, hence
    /// the minus signs: top 300 and height 44 give offsets of -344 and -300.
    /// </summary>
    private static void Stretch(RectTransform rect, float top, float height)
    {
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.One;
        rect.offsetMin = new Vector2(Theme.Grid, -(top + height));
        rect.offsetMax = new Vector2(-Theme.Grid, -top);
    }

    /// <summary>Fills both sides from the match's first two participants and shows the popup.</summary>
    public void SetItems(TournamentMatch match)
    {
        // All checks come before the first text is changed, so a match that cannot be shown leaves
        // the popup as it was.
        if (match.participants.Count < 2)
        {
            PlatformLog.Error("Not enough participants");
            return;
        }
        if (Game.currentGameState?.playerProfileDB is not { } players)
        {
            PlatformLog.Error("No save");
            return;
        }
        TournamentSimulationToolSimulator simulator = TournamentSimulationToolSimulator.Instance;
        var results = new TournamentSimulationToolResults(players);
        PlayerProfile? p1 = results.ProfileOf(match.participants[0].profileId), p2 = results.ProfileOf(match.participants[1].profileId);
        // A missing profile or no current tournament ends the call without a log entry.
        if (p1 is null || p2 is null || simulator.GetCurrentTournament() is not { } tournament)
            return;
        float l1 = PlayerHelpers.GetPlayersTennisLevel(p1), l2 = PlayerHelpers.GetPlayersTennisLevel(p2);
        bool user1 = IsUser(match, 0), user2 = IsUser(match, 1);
        // Only the user's opponent is balanced, so side 0 gets a bonus when side 1 is the user,
        // and the other way round. The player's own level goes in first and the opponent's second.
        // Between two computer players both bonuses are 0.
        float b1 = user2 ? TournamentSimulationToolResults.Round(simulator.GetTennisLevelBonusAutoBalancingIfNeeded(l1, l2)) : 0f;
        float b2 = user1 ? TournamentSimulationToolResults.Round(simulator.GetTennisLevelBonusAutoBalancingIfNeeded(l2, l1)) : 0f;
        SetInfos(0, p1, tournament, l1, b1, user1);
        SetInfos(1, p2, tournament, l2, b2, user2);
        gameObject.SetActive(true);
        m_Frame.Show();
    }

    // the user's side is playable in the tool's copy, which the match's participant id tells
    private static bool IsUser(TournamentMatch match, int index) => match.participants[index].profileId?.type == ProfileType.PLAYABLE;

    /// <summary>
    /// The level passed in is the one before balancing, with any staff bonus already counted in it.
    /// </summary>
    private void SetInfos(int side, PlayerProfile profile, Tournament tournament, float level, float balancing, bool user)
    {
        m_Names[side].text = PlayerHelpers.GetNameToDisplayWithSeed(profile, true);
        m_Flags[side].GetComponent<ArtImage>()?.art = KitArt.Flag(profile.personal.countryCode);
        // The portrait follows the type of the profile that was found, whereas the user flag comes
        // from the match's participant id.
        if (profile.id.type == ProfileType.NONPLAYABLE)
            m_Portraits[side].SetNewSpritesNPC(profile.id.id);
        else
            m_Portraits[side].LoadSavedSprites();
        int seed = PlayerHelpers.GetSeedForPlayer(tournament, profile, true);
        float surface = 0f, allCourts = 0f;
        // Staff figures stay 0 for a computer player, for a run without the unique bonus and for a
        // tournament without a definition.
        if (user && TournamentSimulationToolSimulator.Instance.CachedChoices.UseUniqueBonus && tournament.definition is { } definition)
        {
            surface = UniqueBonusManager.Instance.GetTennisLevelBonusForSurface(definition.surfaceId);
            // The second call gives both bonuses together, so the surface part is taken off: 5 for
            // the surface and 8 together leave 3 for all courts.
            allCourts = UniqueBonusManager.Instance.GetTennisLevelBonusForSurfaceAndAllSurfaces(definition.surfaceId) - surface;
        }
        // The level is shown without staff, while the last line adds only the balancing, since
        // staff is already inside the level. A level of 100 with staff bonuses of 5 and 3 shows
        // 92, 5 and 3; a balancing of 10 is then 10 % and the final level is 110.
        string[] texts =
        [
            seed < 1 ? Unseeded : seed.ToString(CultureInfo.InvariantCulture),
            "#" + profile.gameplay.rank.ToString(CultureInfo.InvariantCulture),
            TournamentSimulationToolResults.Text(level - surface - allCourts),
            surface > 0f ? "+" + TournamentSimulationToolResults.Text(surface) : "0",
            allCourts > 0f ? "+" + TournamentSimulationToolResults.Text(allCourts) : "0",
            balancing <= 0f ? "0" : "+" + TournamentSimulationToolResults.Text(balancing) + " (" + TournamentSimulationToolResults.Text(balancing / level * 100f) + " %)",
            TournamentSimulationToolResults.Text(level + balancing),
        ];
        for (int line = 0; line < texts.Length; line++)
            m_Values[side][line].text = texts[line];
    }

    /// <summary>
    /// The object is switched off in the callback given to Dismiss, which leaves the moment of
    /// hiding to the frame.
    /// </summary>
    public void OnClickQuit() => m_Frame.Dismiss(() => gameObject.SetActive(false));
}
