using System.Net;
using Platform;

namespace Tennis;

/// <summary>Mail links opened by the operating system's mail application.</summary>
public static class SendMailCrossPlatform
{
    /// <summary>Opens "mailto:" + recipient + "?subject=" + subject + "&amp;body=" + body; with escaping, subject and body are escaped, the recipient never.</summary>
    public static void SendEmail(string recipient, string subject, string body, bool escape)
        => SystemLinks.Open(MailLink(recipient, subject, body, escape));

    public static string MailLink(string recipient, string subject, string body, bool escape)
    {
        if (escape)
            (subject, body) = (MyEscapeURL(subject), MyEscapeURL(body));
        return "mailto:" + recipient + "?subject=" + subject + "&body=" + body;
    }

    /// <summary>Form-style URL escaping in UTF-8 with each space as "%20" (a "+" of the text is already "%2B").</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");
}
