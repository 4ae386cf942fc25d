using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Notices;

/// <summary>
/// A message whose texts and button actions all come from its opener; it never closes itself, its actions decide. A wrong
/// parameter is logged and leaves the message as it was.
/// </summary>
public sealed class SharedWindow : WindowPresenter
{
    private Action? action;
    private Action? close;

    public Button actionButton { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public TextBlock titleLabel { get; set; } = null!;

    public TextBlock contentLabel { get; set; } = null!;

    public TextBlock actionLabel { get; set; } = null!;

    public override void HandleOptionalParameters(object[] parameters)
    {
        if (parameters.Length > 0 && parameters[0] is SharedWindowParameters shown)
        {
            titleLabel.Text = shown.Title;
            contentLabel.Text = shown.Content;
            actionLabel.Text = shown.ActionButton;
            action = shown.ActionButtonClick;
            close = shown.CloseButtonClick;
            return;
        }

        Log.Exception(new ArgumentException(string.Format(CultureInfo.InvariantCulture, "parameter type should be {0}", nameof(SharedWindowParameters))));
    }

    public override void OnShow()
    {
        actionButton.OnClick.Subscribe(_ => action?.Invoke()).AddTo(disposables.Visibility);
        closeButton.OnClick.Subscribe(_ => close?.Invoke()).AddTo(disposables.Visibility);
    }
}
