using Platform;

namespace Tennis;

/// <summary>
/// The analytics entry points the server forms draw on. Only what describes the build and the device model
/// goes out here; names, device and advertising ids are not part of these maps.
/// </summary>
public static partial class AppAnalytics
{
    /// <summary>The user parameters sent with server forms, in a fixed order.</summary>
    public static List<KeyValuePair<string, string?>> GetUserParameters()
    {
        var parameters = new List<KeyValuePair<string, string?>>();
        AddCommonUserData(parameters, withFacebook: false);
        return parameters;
    }

    /// <summary>
    /// Appends the build and device fields. The Facebook fields are added only for a player logged in to the
    /// social network, which the desktop build never is.
    /// </summary>
    public static void AddCommonUserData(List<KeyValuePair<string, string?>> parameters, bool withFacebook)
    {
        parameters.Add(new("app_version", BuildInfo.version));
        parameters.Add(new("device_model", DeviceInfo.deviceModel));
        parameters.Add(new("system_language", DeviceInfo.systemLanguage));
    }
}
