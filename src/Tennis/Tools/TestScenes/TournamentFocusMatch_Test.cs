using System.Collections;
using System.Globalization;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// "/testscenes/bracketfocus": opens the bracket of the tournament under way and walks the focus over its
/// matches, from a round and match on through every later round, scrolling each into view and marking it while
/// the previous one is unmarked; a debug rectangle lies over the one in focus. A bar at the bottom tells the match in focus and stops the walk.
/// </summary>
public sealed class TournamentFocusMatch_Test : TestScene
{
    public const string Route = TestScenesScreens.Route + "/bracketfocus";
    public const string MyMatchTrigger = "MyMatch";
    public const string OtherMatchTrigger = "OtherMatch";
    /// <summary>The id of the debug rectangle over the match in focus.</summary>
    public const string FocusMark = "bracket focus";

    public int m_Round = 1;
    public int m_Match = 1;
    public TournamentBracketGUI? m_BracketGUI;
    public float m_Delay = 0.5f;
    public string m_MyMatchTrigger = MyMatchTrigger;
    public string m_OtherMatchTrigger = OtherMatchTrigger;

    private RectTransform? m_LastFocused;
    private Routine? m_Walk;

    public override bool overlaysGameScreens => true;

    /// <summary>The last cell focused, or null.</summary>
    public RectTransform? lastFocused => m_LastFocused;

    public static TournamentFocusMatch_Test Build(GameObject canvas)
    {
        RectTransform root = UIBuilder.Rect(canvas, "BracketFocus").Stretch();
        root.gameObject.SetActive(false);
        TournamentFocusMatch_Test scene = root.gameObject.AddComponent<TournamentFocusMatch_Test>();
        scene.Setup(Route, root.gameObject, null);
        return scene;
    }

    public override void Open(Request request)
    {
        if (Game.currentGameState is not { } state || Tournaments.GetActiveTournament(state) is not { turns.Count: > 0 })
        {
            Report("No tournament under way: start one first");
            return;
        }
        StopRoutine(m_Walk);
        m_LastFocused = null;
        Router.DispatchTo(new Request("/tournament/bracket"), true);
        m_Walk = StartRoutine(WalkWhenShown());
    }

    private IEnumerator WalkWhenShown()
    {
        // the bracket lays its cells out over its first frames
        for (int frame = 0; frame < 3; frame++)
            yield return null;
        m_BracketGUI ??= GameObject.FindAnyObjectByType<TournamentBracketGUI>();
        yield return FocusAll();
    }

    /// <summary>Every (round, match), counted from 1, the walk visits from a start through every later round.</summary>
    public static IEnumerable<(int round, int match)> Walk(IReadOnlyList<int> matchesPerRound, int round, int match)
    {
        int r = Math.Max(1, round), m = Math.Max(1, match);
        while (r <= matchesPerRound.Count)
        {
            if (m > matchesPerRound[r - 1])
            {
                r++;
                m = 1;
                continue;
            }
            yield return (r, m);
            m++;
        }
    }

    /// <summary>Focuses every match from (m_Round, m_Match) on, waiting m_Delay seconds between two.</summary>
    public IEnumerator FocusAll()
    {
        if (m_BracketGUI is null || Tournaments.GetActiveTournament() is not { } tournament)
        {
            Report("No bracket to walk");
            yield break;
        }
        int[] counts = tournament.turns.Select(t => t.matches.Count).ToArray();
        foreach ((int round, int match) in Walk(counts, m_Round, m_Match))
        {
            Focus(round, match);
            yield return new WaitRealSeconds(m_Delay);
        }
        Report("Walk done: " + counts.Sum().ToString(CultureInfo.InvariantCulture) + " matches in " + counts.Length.ToString(CultureInfo.InvariantCulture) + " rounds");
        m_Walk = null;
    }

    /// <summary>Scrolls the bracket to the match and marks it, unmarking the one focused before.</summary>
    public void Focus(int round, int match)
    {
        if (m_BracketGUI?.GetMatchItem(round - 1, match - 1) is not { } cell)
            return;
        m_BracketGUI.TeleportToMatch(round, match - 1);
        if (m_LastFocused is { } previous && previous != cell)
            Mark(previous, m_OtherMatchTrigger, false);
        Mark(cell, m_MyMatchTrigger, true);
        m_LastFocused = cell;
        Report("Round " + round.ToString(CultureInfo.InvariantCulture) + ", match " + match.ToString(CultureInfo.InvariantCulture));
    }

    // the cell's animator gets the trigger when it has one; the debug rectangle of the focus moves over the cell either way
    private static void Mark(RectTransform cell, string trigger, bool focused)
    {
        cell.GetComponent<Animator>()?.SetTrigger(trigger);
        if (focused)
            DebugUI.DrawImage(FocusMark, cell, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(2f * Theme.Grid, 2f * Theme.Grid), Theme.WithAlpha(Theme.Accent, 0.3f));
    }

    protected override void OnDisable()
    {
        StopRoutine(m_Walk);
        m_Walk = null;
    }
}
