using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The look shared by the support transfer screens: a popup with an icon, a text, an optional e-mail row, a
/// transfer gauge and up to two buttons. The screens set what each step shows; the popup fits what shows.
/// </summary>
public sealed class SupportTransferPanel : Component, IUpdatable
{
    public KitPopup? m_Frame;
    public Image? m_Icon;
    public Text? m_Body;
    public GameObject? m_MailRow;
    public InputField? m_InputEmail;
    public Text? m_MailDisplay;
    public KitProgressBar? m_Gauge;
    public KitButton? m_Primary, m_Secondary;
    public GameObject? m_Info;
    public Text? m_InfoText;
    public ErrorSendSave? m_Errors;

    private Action? m_OnPrimary, m_OnSecondary;
    private RectTransform? m_Middle;
    private (string? body, float middle) m_Fitted;

    /// <summary>
    /// One step: its title, text, which parts show and what the buttons do (no button without a label); a
    /// <paramref name="destructive"/> step's first button reads as a loss (it replaces the player's career).
    /// </summary>
    public void SetStep(string title, string body, string icon, bool mail, bool gauge, (string label, Action action)? primary, (string label, Action action)? secondary,
        bool destructive = false)
    {
        if (m_Frame is not null)
            m_Frame.title.text = title;
        m_Body?.text = body;
        if (m_Icon?.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Icon(icon);
        m_MailRow?.SetActive(mail);
        m_Gauge?.gameObject.SetActive(gauge);
        Bind(m_Primary, primary, out m_OnPrimary);
        ButtonStyle style = destructive ? ButtonStyle.Destructive : ButtonStyle.Primary;
        if (m_Primary is not null && m_Primary.style != style)
            Kit.Restyle(m_Primary, style);
        Bind(m_Secondary, secondary, out m_OnSecondary);
        // the back key answers as the step's way out: the second button when there is one, else the first
        m_Frame?.backKeyButton = secondary is not null ? m_Secondary : primary is not null ? m_Primary : null;
    }

    public void SetProgress(float value)
    {
        float fraction = Math.Clamp(value, 0f, 1f);
        m_Gauge?.SetFraction(fraction, Numbers.Percent(Math.Round(fraction * 100f), 0));
    }

    /// <summary>Shows lines of information (the save's player) in place of the e-mail row.</summary>
    public void SetInfo(string? text)
    {
        m_Info?.SetActive(text is not null);
        m_InfoText?.text = text ?? "";
    }

    private static void Bind(KitButton? button, (string label, Action action)? step, out Action? action)
    {
        action = step?.action;
        if (button is null)
            return;
        button.gameObject.parent!.SetActive(step is not null);
        button.label?.text = step?.label ?? "";
    }

    /// <summary>The text as high as its lines (at most the room built for it), the middle row only when one of its parts shows.</summary>
    public void Update()
    {
        if (m_Frame is null || m_Body is null || m_Middle is null)
            return;
        float middle = MiddleHeight();
        if (ReferenceEquals(m_Fitted.body, m_Body.text) && m_Fitted.middle == middle)
            return;
        m_Fitted = (m_Body.text, middle);
        float body = KitPopup.LinesHeight(m_Body, most: BodyHeight);
        m_Body.rectTransform.TopBar(body, Theme.RowLarge + Theme.Gutter);
        m_Middle.TopBar(middle, Theme.RowLarge + body + 2f * Theme.Gutter);
        m_Frame.FitContent(Theme.RowLarge + Theme.Gutter + body + (middle > 0f ? Theme.Gutter + middle : 0f) + Theme.Margin + Theme.MinTouch);
    }

    // the e-mail field, with the accepted address under it once there is one; the gauge or the information; or nothing
    private float MiddleHeight()
    {
        if (m_MailRow?.activeSelf == true)
            return Theme.MinTouch + (string.IsNullOrEmpty(m_MailDisplay?.text) ? 0f : Theme.Grid + MailDisplayHeight);
        return m_Gauge?.gameObject.activeSelf == true || m_Info?.activeSelf == true ? Theme.RowLarge : 0f;
    }

    public static SupportTransferPanel Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        SupportTransferPanel panel = root.gameObject.AddComponent<SupportTransferPanel>();
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", FrameHeight, null, "Popup");
        panel.m_Frame = frame;
        GameObject content = frame.content.gameObject;

        panel.m_Icon = Kit.Icon(UIBuilder.Rect(content, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(Theme.RowLarge, Theme.RowLarge)).gameObject, "mail", Theme.Accent, "Image");
        panel.m_Icon.raycastTarget = false;
        panel.m_Body = Kit.Label(content, "", TextRole.Body, TextAnchor.UpperCenter, "Body");
        panel.m_Body.rectTransform.TopBar(BodyHeight, Theme.RowLarge + Theme.Gutter);

        RectTransform middle = UIBuilder.Rect(content, "Middle").TopBar(Theme.RowLarge, Theme.RowLarge + BodyHeight + 2f * Theme.Gutter);
        panel.m_Middle = middle;
        RectTransform mail = UIBuilder.Rect(middle.gameObject, "Mail").Stretch();
        panel.m_MailRow = mail.gameObject;
        panel.m_InputEmail = Kit.TextField(UIBuilder.Rect(mail.gameObject, "Input").TopBar(Theme.MinTouch).gameObject,
            "Field", ShellText.Get("ID_SUPPORT_EMAIL_PLACEHOLDER"));
        panel.m_InputEmail.characterLimit = 254;
        panel.m_MailDisplay = Kit.Label(mail.gameObject, "", TextRole.Caption, TextAnchor.LowerLeft, "MailDisplay");
        panel.m_MailDisplay.rectTransform.TopBar(MailDisplayHeight, Theme.MinTouch + Theme.Grid);
        panel.m_MailDisplay.color = Theme.Success;

        RectTransform info = UIBuilder.Rect(middle.gameObject, "Info").Stretch();
        panel.m_Info = info.gameObject;
        Kit.Panel(info.gameObject, "Panel");
        panel.m_InfoText = Kit.Label(info.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Text");
        panel.m_InfoText.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.Grid);
        info.gameObject.SetActive(false);

        RectTransform gauge = UIBuilder.Rect(middle.gameObject, "GaugeArea").Stretch(Theme.Gutter, Theme.Gutter, Theme.RowSmall / 2f, Theme.RowSmall / 2f);
        panel.m_Gauge = Kit.ProgressBar(gauge.gameObject, "Gauge", Theme.Info);

        RectTransform buttons = UIBuilder.Rect(content, "Buttons").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup layout = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        layout.spacing = Theme.Gutter;
        panel.m_Secondary = Kit.SecondaryButton(UIBuilder.Rect(buttons.gameObject, "Secondary").gameObject, "", () => panel.m_OnSecondary?.Invoke());
        panel.m_Primary = Kit.PrimaryButton(UIBuilder.Rect(buttons.gameObject, "Primary").gameObject, "", () => panel.m_OnPrimary?.Invoke());
        panel.m_Errors = ErrorSendSave.Build(root.gameObject);
        return panel;
    }

    private const float MailDisplayHeight = Theme.RowSmall / 2f;

    /// <summary>The most room the text has: a few lines.</summary>
    private const float BodyHeight = 2f * Theme.RowMedium;

    /// <summary>Title band, icon, text, the middle row and the buttons, with the gutters between them.</summary>
    private const float FrameHeight = Theme.RowMedium + Theme.RowLarge + BodyHeight + Theme.RowLarge + Theme.MinTouch + 4f * Theme.Gutter + 2f * Theme.Margin;
}
