using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A button that writes an e-mail: its tap opens the mail application on a link to its recipients with its subject
/// and body, both escaped, so no text of the game or of the player can break the link. Its kinds say how the three
/// are made (<see cref="CustomSupportEmailButton"/>, <see cref="RatingEmailButton"/>).
/// </summary>
public class EmailShareButton : Component
{
    public string[] m_Tos = [];
    public string m_Subject = "";
    public string m_Body = "";
    private Button? m_Button;
    // kept, so the button's click list can be told which listener to drop
    private readonly Action m_OnClick;

    public EmailShareButton() => m_OnClick = OnClick;

    /// <summary>The button on the same object, looked up once.</summary>
    public Button? button => m_Button ??= GetComponent<Button>();

    protected override void Awake() => button?.onClick.AddListener(m_OnClick);

    protected override void OnDestroy() => m_Button?.onClick.RemoveListener(m_OnClick);

    public virtual string[] GetTos() => m_Tos;

    public virtual string GetSubject() => m_Subject;

    public virtual string GetBody() => m_Body;

    /// <summary>Opens the mail; with no recipient set, tells the player support cannot be written to instead.</summary>
    public void OnClick()
    {
        string recipients = string.Join(",", GetTos().Where(to => to.Length > 0));
        string subject = GetSubject();
        string body = GetBody();
        if (recipients.Length == 0)
        {
            if (SupportDeskManager.existing is { } support)
                support.TellNoAddress();
            else
                PlatformLog.Warning("EmailShareButton> No recipient is set; no mail is composed.");
            return;
        }
        SendMailCrossPlatform.SendEmail(recipients, subject, body, true);
    }
}
