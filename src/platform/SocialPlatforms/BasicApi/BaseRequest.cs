namespace Vantor.SocialPlatforms.BasicApi;

/// <summary>One operation with the games services; a request is used once and drops its listeners when it completes.</summary>
public abstract class BaseRequest
{
    public virtual void Clear()
    {
    }
}
