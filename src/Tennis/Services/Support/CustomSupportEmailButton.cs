using QuenaroEngine;

namespace Tennis;

/// <summary>
/// An e-mail to support: recipients, subject and body are texts of the player's language (a recipient without one is
/// an address as it stands); the subject names the game's version, and the body's template is filled with the
/// player's situation (<see cref="PlayerHelpers.FormatBody"/>).
/// </summary>
public class CustomSupportEmailButton : EmailShareButton
{
    public override string[] GetTos() => m_Tos.Select(to => I18N.Has(to) && I18N.GetFormat(to) is { Length: > 0 } text ? text : to).ToArray();

    public override string GetSubject() => I18N.Format(m_Subject, PlayerHelpers.FullVersion()) ?? m_Subject;

    public override string GetBody() => PlayerHelpers.FormatBody(I18N.GetFormat(m_Body) ?? m_Body);
}
