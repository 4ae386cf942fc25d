namespace Verdance.UI.Lobby.Notices;

/// <summary>What a shared message shows and what its two buttons do.</summary>
public sealed class SharedWindowParameters(string title, string content, string actionButton, Action? actionButtonClick, Action? closeButtonClick)
{
    public string Title { get; } = title;

    public string Content { get; } = content;

    public string ActionButton { get; } = actionButton;

    public Action? ActionButtonClick { get; } = actionButtonClick;

    public Action? CloseButtonClick { get; } = closeButtonClick;
}
