using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Sizes a message popup (a body text over a row of buttons) to its body each time the text changes: from a line up to
/// the room the popup was built with: the body takes the height of its lines, so a one-line message leaves no empty band. Made by <see cref="Kit.FitPopupToBody"/>.
/// </summary>
public sealed class KitPopupBodyFit : UIBehaviour, IUpdatable
{
    /// <summary>The least room a popup may be built with for its body.</summary>
    private const float MinBodyRoom = Theme.RowSmall;

    private KitPopup m_Popup = null!;
    private Text m_Body = null!;
    private float m_MaxBodyHeight;
    private string? m_FittedText;

    /// <summary>Room a popup keeps between the content's top gutter and its body (an energy bar, say); 0 by default.</summary>
    public float aboveBody { get; set; }

    /// <summary>The least height the body takes, however short its text: room for a picture beside it; 0 by default.</summary>
    public float leastBody { get; set; }

    /// <summary>Room under the body: the gutter over the button row and the row; 0 for a text alone.</summary>
    public float footer { get; set; } = Theme.Gutter + Theme.MinTouch;

    internal void Bind(KitPopup popup, Text body, float maxBodyHeight)
    {
        m_Popup = popup;
        m_Body = body;
        m_MaxBodyHeight = Math.Max(MinBodyRoom, maxBodyHeight);
    }

    // a popup shown with its text already set is fitted before its first frame
    protected override void OnEnable() => Update();

    public void Update()
    {
        if (m_Body is null || ReferenceEquals(m_Body.text, m_FittedText))
            return;
        m_FittedText = m_Body.text;
        // over buttons the body's room stays on the grid; a text alone ends the popup at its own height, the frame's margin under it
        float lines = footer > 0f ? MathF.Ceiling(m_Body.preferredHeight / Theme.Grid) * Theme.Grid : MathF.Ceiling(m_Body.preferredHeight);
        m_Popup.FitContent(Theme.Gutter + aboveBody + Math.Max(leastBody, Math.Min(lines, m_MaxBodyHeight)) + footer);
    }

    /// <summary>What the content holds besides the body: a gutter above and below it, the button row.</summary>
    public const float BodyAround = 2f * Theme.Gutter + Theme.MinTouch;
}
