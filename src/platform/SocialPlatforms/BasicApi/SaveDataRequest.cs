/*
 * Holds a file name and its bytes for the Impl hook, which reports the outcome through OnSave.
 */
using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class SaveDataRequest : OutcomeRequest
{
    protected string _fileName = "";
    protected byte[]? _data;

    public void Send(string fileName, byte[] data)
    {
        Log.Info($"[SaveDataRequest] Send fileName: {fileName} data: {data?.Length ?? 0}");
        // Both fields must be set before Impl, which takes no arguments.
        _fileName = fileName;
        _data = data;
        Impl();
    }

    protected virtual void Impl()
    {
    }

    public void OnSave(bool success)
    {
        Finish(success);
    }
}
