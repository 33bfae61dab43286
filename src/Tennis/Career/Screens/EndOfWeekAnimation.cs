using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The end of the week comes in block by block, each with its sound: the tournament, then its result large in the
/// middle of the card, shrinking into its place, then the ranking change and last the chest won. A block hidden
/// for the tournament shown (the ranking after a live event's tournament, the chest when none was won) comes in
/// silently.
/// </summary>
public sealed class EndOfWeekAnimation : Component, IUpdatable
{
    public const float FadeSeconds = 0.3f;
    /// <summary>How large the result shows before it moves into its place.</summary>
    public const float ResultPop = 1.6f;

    public enum Beat { TournamentAppears, ResultAppears, ResultMoves, ResultPositioned, RankingAppears, ChestAppears }

    /// <summary>When each beat comes, in seconds from the screen's show.</summary>
    public static readonly (Beat beat, float at)[] Beats =
    [
        (Beat.TournamentAppears, 0f), (Beat.ResultAppears, 0.45f), (Beat.ResultMoves, 0.9f),
        (Beat.ResultPositioned, 1.25f), (Beat.RankingAppears, 1.5f), (Beat.ChestAppears, 2f),
    ];

    public CanvasGroup? m_Tournament;
    public CanvasGroup? m_Result;
    public CanvasGroup? m_Ranking;
    public CanvasGroup? m_Chest;
    public AudioEndOfWeek? m_Audio;

    private float m_Elapsed = float.MaxValue;
    private int m_Next = Beats.Length;

    public bool isPlaying => m_Next < Beats.Length || m_Elapsed < End;

    private static float End => Beats[^1].at + FadeSeconds;

    /// <summary>Starts from the first beat, every block hidden.</summary>
    public void Play()
    {
        m_Elapsed = 0f;
        m_Next = 0;
        Step();
    }

    /// <summary>Every block in its place at once, with no sound still to come.</summary>
    public void Finish()
    {
        m_Next = Beats.Length;
        m_Elapsed = float.MaxValue;
        Draw();
    }

    public void Update()
    {
        if (!isPlaying)
            return;
        m_Elapsed += Time.unscaledDeltaTime;
        Step();
    }

    private void Step()
    {
        while (m_Next < Beats.Length && Beats[m_Next].at <= m_Elapsed)
            Sound(Beats[m_Next++].beat);
        Draw();
    }

    private void Sound(Beat beat)
    {
        if (m_Audio is not { } audio)
            return;
        switch (beat)
        {
            case Beat.TournamentAppears: audio.LaunchSoundTournementBlockAppears(); break;
            case Beat.ResultAppears: audio.LaunchSoundResultOfweekAppears(); break;
            case Beat.ResultMoves: audio.LaunchSoundResultOfweekMoves(); break;
            case Beat.ResultPositioned: audio.LaunchSoundResultOfweekPositionned(); break;
            case Beat.RankingAppears when m_Ranking is { gameObject.activeInHierarchy: true }: audio.LaunchSoundRankingBlockAppears(); break;
            case Beat.ChestAppears when m_Chest is { gameObject.activeInHierarchy: true }: audio.LaunchSoundChestAppears(); break;
        }
    }

    private void Draw()
    {
        Fade(m_Tournament, Beat.TournamentAppears);
        Fade(m_Result, Beat.ResultAppears);
        Fade(m_Ranking, Beat.RankingAppears);
        Fade(m_Chest, Beat.ChestAppears);
        if (m_Result is null)
            return;
        float moves = At(Beat.ResultMoves), positioned = At(Beat.ResultPositioned);
        float t = Math.Clamp((m_Elapsed - moves) / (positioned - moves), 0f, 1f);
        float scale = ResultPop + (1f - ResultPop) * Ease.Apply(Easing.OutCubic, t);
        if (m_Result.GetComponent<RectTransform>() is { } rect)
            rect.localScale = new Vector3(scale, scale, 1f);
    }

    private void Fade(CanvasGroup? block, Beat beat)
    {
        if (block is not null)
            block.alpha = Math.Clamp((m_Elapsed - At(beat)) / FadeSeconds, 0f, 1f);
    }

    private static float At(Beat beat) => Array.Find(Beats, b => b.beat == beat).at;
}
