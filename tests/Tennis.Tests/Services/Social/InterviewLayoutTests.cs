using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

/// <summary>The interview's question screen laid down by its words: the journalist's card, the question, the answers, centred.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class InterviewLayoutTests : IDisposable
{
    private readonly GameServiceFixture m_Game = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Screens");

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Game.Dispose();
    }

    public static TheoryData<string, string> Introductions => new()
    {
        { "a short introduction", "The press has noticed your week." },
        { "one of several lines", string.Join(" ", Enumerable.Repeat("The press has noticed your week and wants a quote for the next cover.", 3)) },
    };

    [Theory]
    [MemberData(nameof(Introductions))]
    public void TheJournalistsCardEndsUnderItsIntroductionAndTheAnswersFollowTheQuestion(string name, string introduction)
    {
        SocialScreens.BuildInterview(new GameObject("Shell"), m_Canvas.gameObject);
        ShareImageInterviewPlayerManager manager = m_Canvas.gameObject.GetComponentInChildren<ShareImageInterviewPlayerManager>(true)!;
        manager.gameObject.SetActive(true);
        manager.m_MagazineName!.text = "Tennis Monthly wants a word with you";
        manager.m_InterviewIntroductionText!.text = introduction;
        manager.m_InterviewOptionalText!.text = "Share your cover to earn the reward";
        manager.m_InterviewQuestionText!.text = "What is on your mind right now?";
        for (int i = 0; i < SocialScreens.AnswerCount; i++)
            manager.m_PlayerSentenceChoice[i].text = "Answer " + i;

        SocialScreens.LayInterview(manager);

        GameObject panel = manager.m_InterviewPanel!;
        PopupBands.AssertFilled(panel.Find("Journalist")!.GetComponent<RectTransform>()!);
        // the question and the answers run down under the card in turn, none over another, none far below the one above
        float bottom = Bottom(panel.Find("Journalist")!);
        foreach (GameObject row in new[] { manager.m_InterviewQuestionText.gameObject }.Concat(Enumerable.Range(0, SocialScreens.AnswerCount).Select(i => panel.Find("Answer" + i)!)))
        {
            float top = -row.GetComponent<RectTransform>()!.offsetMax.Y;
            Assert.InRange(top - bottom, 0f, Theme.Margin);
            bottom = Bottom(row);
        }
        float room = panel.GetComponent<RectTransform>()!.rect.height;
        Assert.True(bottom <= room, name + ": the answers run off the screen");
        // centred under the header: as much room above the card as under the last answer, no empty band at the foot
        Assert.Equal(-panel.Find("Journalist")!.GetComponent<RectTransform>()!.offsetMax.Y, room - bottom, 1f);
    }

    private static float Bottom(GameObject row) => -row.GetComponent<RectTransform>()!.offsetMin.Y;
}
