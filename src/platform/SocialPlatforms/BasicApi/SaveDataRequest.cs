using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class SaveDataRequest : BaseRequest
{
    protected string _fileName = "";
    protected byte[]? _data;

    public event Action? Success;

    public event Action? Error;

    public void Send(string fileName, byte[] data)
    {
        Log.Info($"[SaveDataRequest] Send fileName: {fileName} data: {data?.Length ?? 0}");
        _fileName = fileName;
        _data = data;
        Impl();
    }

    protected virtual void Impl()
    {
    }

    public void OnSave(bool success)
    {
        if (success)
            Success?.Invoke();
        else
            Error?.Invoke();
        Clear();
    }

    public override void Clear()
    {
        Success = null;
        Error = null;
    }
}
