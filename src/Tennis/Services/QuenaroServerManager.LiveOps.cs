using Platform;

namespace Tennis;

public sealed partial class QuenaroServerManager
{
    /// <summary>
    /// The live-operations sync of the start-up loader: "code", the device id as "quenaro_id", the common user
    /// data, the caller's game data, "device_os_category", then the password. Debug builds and test devices
    /// post to the development endpoint.
    /// </summary>
    public void SendServerLiveopsUpdateRequest(RequestCallback handler, IEnumerable<KeyValuePair<string, string?>> gameData, bool isTestDevice)
    {
        try
        {
            var fields = new List<KeyValuePair<string, string?>>
            {
                new("code", "sync_liveops"),
                new("quenaro_id", DeviceInfo.deviceUniqueIdentifier),
            };
            AppAnalytics.AddCommonUserData(fields, withFacebook: true);
            fields.AddRange(gameData);
            fields.Add(new("device_os_category", DeviceInfo.platform));
            // a set-up without a development instance keeps using the live one
            bool useTest = (isTestDevice || BuildInfo.isDebug) && m_ServerLiveOpsUpdateUrlTest.Length > 0;
            string url = useTest ? m_ServerLiveOpsUpdateUrlTest : m_ServerLiveOpsUpdateUrl;
            PostRequest(url, fields, handler, connectionLost: false);
        }
        catch (Exception e)
        {
            PlatformLog.Error("SendServerLiveopsUpdateRequest> FAIL. Exception during Post request. " + e.Message);
            PlatformLog.Exception(e);
        }
    }
}
