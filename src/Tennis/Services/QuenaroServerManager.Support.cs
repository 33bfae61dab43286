using System.Globalization;
using System.Text;
using Platform;

namespace Tennis;

// The support server's operations and the redeem codes.
public sealed partial class QuenaroServerManager
{
    /// <summary>Crash reports sent with a support upload, the most recent ones.</summary>
    public const int CrashReportsSent = 10;

    /// <summary>Asks the support server for the address of a save prepared for this device.</summary>
    public void GetSaveFileURL(RequestCallback handler)
    {
        string id = DeviceInfo.deviceUniqueIdentifier;
        var form = new ServerForm(this).AddIdentity(id).Add("code", "get_save_file_url").AddAll(ServerForm.UserParameters(), skipEmpty: true);
        Send(m_ServerUploadSave, form, handler, false);
    }

    /// <summary>Sends the player's e-mail address to support.</summary>
    public void SendUserMail(string email)
    {
        var fields = new List<KeyValuePair<string, string?>>
        {
            new("code", "upload_game_save_email"), new("quenaro_id", DeviceInfo.deviceUniqueIdentifier), new("user_email", email),
        };
        fields.AddRange(ServerForm.UserParameters());
        PostRequest(m_ServerUploadSave, fields, null, true);
    }

    /// <summary>Tells support that the prepared save arrived.</summary>
    public void SendServerSaveIsDownloaded()
    {
        var form = new ServerForm(this).AddIdentity(DeviceInfo.deviceUniqueIdentifier).Add("code", "download_game_save_ok").AddAll(ServerForm.UserParameters());
        Send(m_ServerUploadSave, form, (request, success, content) =>
            PlatformLog.Info("Server get SendServerSaveIsDownloaded " + request?.error + " " + success + " " + content), false);
    }

    /// <summary>Tells support that the prepared save replaced the player's.</summary>
    public void SendServerSaveIsUsed()
    {
        var fields = new List<KeyValuePair<string, string?>> { new("code", "download_game_save_used"), new("quenaro_id", DeviceInfo.deviceUniqueIdentifier) };
        fields.AddRange(ServerForm.UserParameters());
        PostRequest(m_ServerUploadSave, fields, null, true);
    }

    /// <summary>
    /// Uploads the save to support with the crash reports of earlier runs; the reports are removed only once the
    /// upload succeeded, so a failed one sends them again next time.
    /// </summary>
    public void UploadSaveToSupport(RequestCallback handler)
    {
        string[] sent = [];
        UploadSaveFile(UserData.GetSavegamePath(BootGame.savegameId), (request, success, content) =>
        {
            if (success)
            {
                foreach (string report in sent)
                    DataFolder.Delete(report);
            }
            handler(request, success, content);
        }, UploadSaveRequestCode.upload_game_save, "share_image", () =>
        {
            var form = new ServerForm(this).AddIdentity(DeviceInfo.deviceUniqueIdentifier).AddAll(ServerForm.UserParameters());
            form.Add("crash_report", CrashReportText(out sent));
            return form;
        });
    }

    /// <summary>The last ten crash reports as "index: time: text /*/ " each, index in the whole list; <paramref name="listed"/> names every report listed.</summary>
    public static string CrashReportText(out string[] listed)
    {
        listed = CrashReports.reports;
        var text = new StringBuilder();
        for (int i = Math.Max(0, listed.Length - CrashReportsSent); i < listed.Length; i++)
        {
            if (CrashReports.Read(listed[i]) is not { } report)
                continue;
            text.Append(i.ToString(CultureInfo.InvariantCulture)).Append(": ").Append(report.time.ToString("u", CultureInfo.InvariantCulture))
                .Append(": ").Append(report.text).Append(" /*/ ");
        }
        return text.ToString();
    }

    /// <summary>Asks the live-operations server what a redeem code gives; the handler reads the reply.</summary>
    public void GetCodeStatus(RequestCallback handler, string code)
    {
        string url = BuildInfo.isDebug && m_ServerLiveOpsUpdateUrlTest.Length > 0 ? m_ServerLiveOpsUpdateUrlTest : m_ServerLiveOpsUpdateUrl;
        var form = new ServerForm(this).AddIdentity(DeviceInfo.deviceUniqueIdentifier).Add("code_reward_id", code).Add("code", "get_code_reward")
            .AddAll(ServerForm.UserParameters(), skipEmpty: true);
        Send(url, form, handler, false);
    }
}
