/*
 * Shows a message that either button closes. The opener's parameters fill the labels in
 * HandleOptionalParameters, while Initialize connects the buttons to the UIService that Construct
 * supplied.
 */
using R3;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Notices;

/// <summary>A plain message: its title, text and button caption come as the three parameters it is opened with.</summary>
public sealed class TechnicalWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;

    public Button okButton { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public TextBlock titleLabel { get; set; } = null!;

    public TextBlock contentLabel { get; set; } = null!;

    public TextBlock actionLabel { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui) => this.ui = ui;

    public void Initialize()
    {
        // Bound to Lifecycle because Initialize subscribes once; Visibility would suit a
        // subscription renewed on every show.
        okButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
    }

    public override void HandleOptionalParameters(object[] parameters)
    {
        // All three labels are written at each opening, so a missing parameter blanks its label
        // and no earlier text stays.
        titleLabel.Text = TextAt(parameters, 0);
        contentLabel.Text = TextAt(parameters, 1);
        actionLabel.Text = TextAt(parameters, 2);
    }

    /// <summary>
    /// For the parameters ["Error", 5], index 0 gives "Error", index 1 gives "" as 5 is no string,
    /// and index 2 gives "" as the array is too short.
    /// </summary>
    private static string TextAt(object[] parameters, int index) => parameters.Length > index && parameters[index] is string text ? text : "";
}
