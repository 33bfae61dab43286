using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The NPC browser: the career's players one at a time by ranking position (the managed player among them), or
/// the 32 players of a live event's bracket by their place in seed order.
/// </summary>
public sealed class NPCDebugManager : ValueViewBase<PlayerProfile>
{
    public const int EventBracketSize = 32;

    public Text? m_NpcName;
    public Text? m_NpcLevel;
    public Text? m_NpcRank;
    public Text? m_NpcWinTag;
    public Image? m_NpcFlag;
    public PortraitCreation? m_Portrait;
    public int actualRank;
    public List<PlayerProfile> listNPCs = new();
    public bool IsEventMode;

    protected override void DoPerformUpdate()
    {
    }

    /// <summary>Career mode: every NPC of the career, then the managed player; shows position 1.</summary>
    public void Initialize()
    {
        PlayerProfileDB? players = Game.currentGameState?.playerProfileDB;
        listNPCs = [.. players?.npcs ?? []];
        if (players?.player is { } player)
            listNPCs.Add(player);
        IsEventMode = false;
        DisplayPlayerFromRank(0);
    }

    /// <summary>Event mode: the bracket generated for the live event of <paramref name="campaignID"/>; an unknown id falls back to career mode.</summary>
    public void InitializeEvent(string campaignID)
    {
        IsEventMode = true;
        InGameEventConfiguration? configuration = Array.FindLast(GameConfiguration.inGameEventConfigurationObject?.definitions ?? [], d => d?.campaignID == campaignID);
        PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        if (configuration is null || player is null)
        {
            PlatformLog.Error("Invalid argument " + campaignID);
            Initialize();
            return;
        }
        List<PlayerBracketEvent>? field = NPCEventGenerator.GenerateEventBracket(configuration.eventCampaignConfigID, player, EventBracketSize, PlayerHelpers.GetPlayersTennisLevel(player));
        if (field is not { Count: > 0 })
        {
            PlatformLog.Error("Invalid argument " + campaignID);
            Initialize();
            return;
        }
        NPCEventGenerator.LogGeneratedNPCs(field);
        listNPCs = [.. NPCEventGenerator.OrderParticpantsWithOverridenSeeds(field).Select(p => p.playerProfile)];
        DisplayPlayerFromEvent(0);
    }

    public void NextRank(int n) => Show(actualRank + n);

    public void PreviousRank(int n) => Show(actualRank - n);

    public void SetRank(int newRank) => Show(newRank);

    private void Show(int position)
    {
        if (IsEventMode)
            DisplayPlayerFromEvent(position);
        else
            DisplayPlayerFromRank(position);
    }

    /// <summary>Shows the player at ranking position <paramref name="rank"/>, clamped to 1 .. the list's size; a position nobody holds is logged.</summary>
    public void DisplayPlayerFromRank(int rank)
    {
        rank = Math.Max(1, Math.Min(rank, listNPCs.Count));
        RankingModel? ranking = Game.currentGameState?.ranking;
        var holders = new HashSet<PlayerProfileId?>();
        foreach (RankingEntry entry in ranking?.entries ?? [])
        {
            if (entry.rank == rank)
                holders.Add(entry.profileId);
        }
        bool found = false;
        foreach (PlayerProfile profile in listNPCs)
        {
            if (!holders.Contains(profile.id))
                continue;
            SetNPC(profile);
            found = true;
        }
        if (!found)
        {
            PlatformLog.Error("Can't find #" + rank + ", list taille = " + listNPCs.Count + " Joueur =" + PlayerPosition(ranking));
            return;
        }
        actualRank = rank;
    }

    /// <summary>Shows the bracket player at <paramref name="index"/>, clamped to the list.</summary>
    public void DisplayPlayerFromEvent(int index)
    {
        if (listNPCs.Count == 0)
            return;
        index = Math.Clamp(index, 0, listNPCs.Count - 1);
        SetNPC(listNPCs[index]);
        actualRank = index;
    }

    public void SetNPC(PlayerProfile profile)
    {
        value = profile;
        bool managed = profile.id.type == ProfileType.PLAYABLE;
        string name = PlayerHelpers.GetFullShortName(profile.personal, !managed);
        m_NpcName?.text = managed ? "Player : " + name : name;
        if (m_NpcFlag?.gameObject.GetComponent<ArtImage>() is { } flag)
            flag.art = KitArt.Flag(profile.personal.countryCode ?? "");
        m_NpcLevel?.text = LevelPrefix + PlayerHelpers.GetPlayersTennisLevel(profile).ToString(CultureInfo.InvariantCulture);
        m_NpcRank?.text = "#" + profile.gameplay.rank;
        m_NpcWinTag?.text = WinTagCaption(profile.npcWinTag);
        if (m_Portrait is null)
            return;
        if (managed)
            m_Portrait.LoadSavedSprites();
        else
            m_Portrait.SetNewSpritesNPC(profile.id.id ?? "");
    }

    public const string LevelPrefix = "Tennis level ";

    /// <summary>The win tag as the browser reads it: "No win tag", or the tag's words.</summary>
    public static string WinTagCaption(NPCWinTag tag) =>
        tag == NPCWinTag.NoNPCWinTag ? "No win tag" : "Win tag: " + tag.ToString().Replace('_', ' ');

    private static int PlayerPosition(RankingModel? ranking) =>
        ranking?.GetRank(PlayerHelpers.GetManagedPlayerProfileDB()?.id)?.rank ?? -1;
}
