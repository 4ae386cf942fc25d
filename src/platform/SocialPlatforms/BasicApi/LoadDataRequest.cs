/*
 * Reads one saved game through the Impl hook, whose result enters at OnLoaded and leaves as
 * Success or Error.
 */
using Verdance.Engine;

namespace Vantor.SocialPlatforms.BasicApi;

public class LoadDataRequest : BaseRequest
{
    protected string _fileName = "";

    public event Action<string, byte[]>? Success;

    public event Action? Error;

    public void Get(string fileName)
    {
        Log.Info("[LoadDataRequest] Get fileName: " + fileName);
        // Stored before Impl runs, since the answer may come before Impl returns and Success hands
        // this name back with the bytes.
        _fileName = fileName;
        Impl();
    }

    protected virtual void Impl()
    {
    }

    /// <summary>An empty saved game counts as a failure.</summary>
    public void OnLoaded(byte[]? data)
    {
        Log.Info("[LoadDataRequest] OnDataReade");
        if (data is { Length: > 0 })
            Success?.Invoke(_fileName, data);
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
