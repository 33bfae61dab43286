using System.Collections;
using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class QuenaroServerManager
{
    /// <summary>The operation codes of the save uploads, sent by name.</summary>
    public enum UploadSaveRequestCode
    {
        upload_game_save = 0,
        upload_cloud_save = 1,
    }

    /// <summary>The operation codes of the save downloads, sent by name.</summary>
    public enum DownloadSaveRequestCode
    {
        download_game_save = 0,
        download_cloud_save = 1,
    }

    /// <summary>The file name an uploaded save goes under: never the local path, which names the user's folders.</summary>
    public const string UploadFileName = "game.save";

    /// <summary>Uploads a local file with an operation's fields (built once the file is read), reporting to the handler.</summary>
    public void UploadSaveFile(string localPath, RequestCallback handler, UploadSaveRequestCode code, string fileField, Func<ServerForm> operationFields)
        => StartRoutine(UploadSaveFileProceed(localPath, handler, code, fileField, operationFields));

    /// <summary>
    /// Reads the file (its progress is the upload progress the screens show), then posts "code", the file part and
    /// the operation's fields as a multipart form to the endpoint of the code. An unreadable file is reported as
    /// (no request, false, "ERR_LOCAL_FILE") and nothing is sent.
    /// </summary>
    public IEnumerator UploadSaveFileProceed(string localPath, RequestCallback handler, UploadSaveRequestCode code, string fileField, Func<ServerForm> operationFields)
    {
        m_ProgressUploading = 0f;
        yield return null;
        byte[]? bytes = ReadLocalFile(localPath, out string error);
        yield return null;
        m_ProgressUploading = 1f;
        if (bytes is null)
        {
            PlatformLog.Error("UploadFile> Open file error: " + error);
            Notify(handler, null, false, ErrLocalFile);
            yield break;
        }
        string url;
        switch (code)
        {
            case UploadSaveRequestCode.upload_game_save: url = m_ServerUploadSave; break;
            case UploadSaveRequestCode.upload_cloud_save: url = m_ToUseQuenaroServerUrl; break;
            default: yield break;
        }
        ServerForm form = operationFields();
        List<WebRequest.FormPart> parts = form.ToParts(new WebRequest.FormPart("code", code.ToString()), WebRequest.FormPart.File(fileField, UploadFileName, bytes));
        WebRequest request = form.refused ? WebRequest.Refused(url, "the request could not be signed") : WebRequest.PostMultipart(url, parts);
        yield return WaitForRequest(request, handler, false, null);
    }

    /// <summary>
    /// Posts the download form of the code to an address a reply named, then waits for the file. An address that is
    /// not one of our endpoints is never contacted: the download fails as (no request, false, "ERR_LOCAL_FILE").
    /// </summary>
    public void DownloadSaveFile(RequestCallback? handler, RequestCallback? followUp, string address, DownloadSaveRequestCode code)
    {
        string id = code == DownloadSaveRequestCode.download_cloud_save
            ? Game.currentGameState?.socialInfo?.quenaroId ?? ""
            : DeviceInfo.deviceUniqueIdentifier;
        var form = new ServerForm(this).Add("code", code.ToString()).AddAll(ServerForm.UserParameters(), skipEmpty: true).AddIdentity(id);
        if (!ServerAddress.IsReplyAddressAllowed(address, configuredEndpoints))
        {
            PlatformLog.Error("WaitForSaveDownloaded> Open file error: the address is not one of the game's servers; nothing is downloaded");
            Notify(handler, null, false, ErrLocalFile);
            Notify(followUp, null, false, ErrLocalFile);
            return;
        }
        if (BuildInfo.isDebug)
            LogManager.DebugLog("[" + code + "] Get game save from " + address + " for " + id, "QuenaroServer");
        WebRequest request = form.refused ? WebRequest.Refused(address, "the request could not be signed") : WebRequest.Post(address, form.fields);
        StartRoutine(WaitForSaveDownloaded(request, handler, false, followUp));
    }

    /// <summary>Follows a save download's progress; the reply body is the file itself, read from the request by the handler.</summary>
    public IEnumerator WaitForSaveDownloaded(WebRequest request, RequestCallback? handler, bool connectionLost, RequestCallback? followUp)
    {
        while (!request.isDone)
        {
            m_ProgressDownloading = request.downloadProgress;
            yield return null;
        }
        yield return null;
        m_ProgressDownloading = request.downloadProgress;
        if (request.isNetworkError || request.isHttpError)
        {
            if (connectionLost)
                FacebookManager.Instance.DisplayConnectionLostPopUp();
            PlatformLog.Error("WaitForSaveDownloaded> Open file error: " + request.error);
            Notify(handler, null, false, ErrLocalFile);
            Notify(followUp, null, false, ErrLocalFile);
            yield break;
        }
        Notify(handler, request, true, "");
        Notify(followUp, request, true, "");
    }

    // a save is read whole; one larger than any save could be is refused
    private static byte[]? ReadLocalFile(string path, out string error)
    {
        error = "";
        try
        {
            if (!File.Exists(path))
            {
                error = "no such file";
                return null;
            }
            if (new FileInfo(path).Length > UserData.MaxFileBytes)
            {
                error = "the file is larger than a save can be";
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }
}
