namespace Kiro.Reactive;

/// <summary>Disposables ended together; each is held once.</summary>
public sealed class Disposables : IDisposable
{
    private readonly List<IDisposable> members = [];

    public bool Add(IDisposable disposable)
    {
        if (members.Contains(disposable))
            return false;
        members.Add(disposable);
        return true;
    }

    public bool Remove(IDisposable disposable) => members.Remove(disposable);

    /// <summary>Ends every member in the order they were added, then forgets them.</summary>
    public void Dispose()
    {
        foreach (var member in members)
            member.Dispose();
        members.Clear();
    }
}
