using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

/// <summary>The interview's question screen laid down by its words: the journalist's card, the player's portrait, the question, the answers.</summary>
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

    public static TheoryData<string, string, bool> Introductions => new()
    {
        { "a short introduction", "The press has noticed your week.", true },
        { "one of several lines", string.Join(" ", Enumerable.Repeat("The press has noticed your week and wants a quote for the next cover.", 3)), true },
        { "one too long for the portrait", string.Join(" ", Enumerable.Repeat("The press has noticed your week and wants a quote for the next cover.", 6)), false },
    };

    [Theory]
    [MemberData(nameof(Introductions))]
    public void TheJournalistsCardThePlayerTheQuestionAndTheAnswersFillTheScreenInTurn(string name, string introduction, bool portrait)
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
        GameObject face = panel.Find("Portrait")!;
        Assert.Equal(portrait, face.activeSelf);
        // the portrait (when shown), the question and the answers run down under the card in turn, none over another,
        // none far below the one above
        var rows = new List<GameObject>();
        if (portrait)
            rows.Add(face);
        rows.Add(manager.m_InterviewQuestionText.gameObject);
        rows.AddRange(Enumerable.Range(0, SocialScreens.AnswerCount).Select(i => panel.Find("Answer" + i)!));
        float bottom = Bottom(panel.Find("Journalist")!);
        foreach (GameObject row in rows)
        {
            float top = -row.GetComponent<RectTransform>()!.offsetMax.Y;
            Assert.InRange(top - bottom, 0f, Theme.Margin);
            bottom = Bottom(row);
        }
        RectTransform panelRect = panel.GetComponent<RectTransform>()!;
        float room = panelRect.rect.height;
        Assert.True(bottom <= room, name + ": the answers run off the screen");
        // centred under the header: as much room above the card as under the last answer
        float above = -panel.Find("Journalist")!.GetComponent<RectTransform>()!.offsetMax.Y;
        Assert.Equal(above, room - bottom, 1f);
        if (!portrait)
            return;
        // the portrait takes up the height the words leave: no empty band above the card or under the answers
        Assert.InRange(above, 0f, Theme.Margin);
        RectTransform faceRect = face.GetComponent<RectTransform>()!;
        Assert.Equal(faceRect.rect.height, faceRect.rect.width, 1f);
        Assert.Equal(faceRect.offsetMin.X, -faceRect.offsetMax.X, 1f);
    }

    private static float Bottom(GameObject row) => -row.GetComponent<RectTransform>()!.offsetMin.Y;
}
