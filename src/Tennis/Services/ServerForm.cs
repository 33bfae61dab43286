using Platform;

namespace Tennis;

/// <summary>
/// The text fields of one server form, in the order they are added. A field without a value is left out with
/// a warning; a password that cannot be made (no suffix set) marks the form as refused, so it is never sent.
/// </summary>
public sealed class ServerForm
{
    private readonly QuenaroServerManager m_Client;

    public ServerForm(QuenaroServerManager client) => m_Client = client;

    public List<KeyValuePair<string, string>> fields { get; } = [];

    /// <summary>True when the password could not be made: the form must not be sent.</summary>
    public bool refused { get; private set; }

    public ServerForm Add(string key, string? value)
    {
        if (value is null)
            PlatformLog.Warning("PostRequest> Not all arguments could be processed!");
        else
            fields.Add(new(key, value));
        return this;
    }

    /// <summary>Adds "password" for the id.</summary>
    public ServerForm AddPassword(string id)
    {
        string? password = m_Client.GetPostRequestPassword(id);
        if (password is null)
            refused = true;
        else
            fields.Add(new("password", password));
        return this;
    }

    /// <summary>Adds "quenaro_id" and then "password" for the id.</summary>
    public ServerForm AddIdentity(string id) => Add("quenaro_id", id).AddPassword(id);

    /// <summary>Adds each pair in order; with <paramref name="skipEmpty"/> pairs with an empty value are left out too.</summary>
    public ServerForm AddAll(IEnumerable<KeyValuePair<string, string?>> pairs, bool skipEmpty = false)
    {
        foreach ((string key, string? value) in pairs)
        {
            if (skipEmpty && string.IsNullOrEmpty(value))
                continue;
            Add(key, value);
        }
        return this;
    }

    /// <summary>The user parameters of the server forms: the analytics user parameters with the common user data and its Facebook fields, each key once.</summary>
    public static List<KeyValuePair<string, string?>> UserParameters()
    {
        List<KeyValuePair<string, string?>> parameters = AppAnalytics.GetUserParameters();
        AppAnalytics.AddCommonUserData(parameters, withFacebook: true);
        var seen = new HashSet<string>();
        return parameters.Where(pair => seen.Add(pair.Key)).ToList();
    }

    /// <summary>The fields as parts of a multipart form, after the given leading parts.</summary>
    public List<WebRequest.FormPart> ToParts(params WebRequest.FormPart[] leading)
    {
        var parts = new List<WebRequest.FormPart>(leading);
        foreach ((string key, string value) in fields)
            parts.Add(new WebRequest.FormPart(key, value));
        return parts;
    }
}
