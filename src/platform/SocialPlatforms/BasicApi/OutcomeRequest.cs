namespace Vantor.SocialPlatforms.BasicApi;

/// <summary>A request whose answer is only whether it worked; its listeners hear it once.</summary>
public abstract class OutcomeRequest : BaseRequest
{
    public event Action? Success;

    public event Action? Error;

    /// <summary>Tells the listeners how it went, then lets them go.</summary>
    protected void Finish(bool succeeded)
    {
        if (succeeded)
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
