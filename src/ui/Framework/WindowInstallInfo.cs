namespace Verdance.UI.Framework;

/// <summary>One window a scene installs: its template, and the extra arguments its injection takes.</summary>
public sealed record WindowInstallInfo(WindowTemplate presenter, object[] parameters)
{
    public WindowInstallInfo(WindowTemplate presenter)
        : this(presenter, [])
    {
    }
}
