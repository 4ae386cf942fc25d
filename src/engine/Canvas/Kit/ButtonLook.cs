/*
 * Maps a button style to a fixed set of colours through For, and a selection state to one of that
 * set's body colours through BodyFor.
 */
namespace Verdance.Engine.UI.Kit;

/// <summary>The colours a kit button takes in each state.</summary>
internal readonly record struct ButtonLook(Color Body, Color Hover, Color Press, Color Disabled, Color Content, Color DisabledContent, Color Lip)
{
    /// <summary>
    /// Any style other than Primary takes the second set; its Lip is clear because only primary
    /// buttons stand on one.
    /// </summary>
    public static ButtonLook For(ButtonStyle style) => style == ButtonStyle.Primary
        ? new(Theme.Green, Color.Hex("#62D68C"), Color.Hex("#3FB56A"), Color.Hex("#2F5C4A"), Theme.Ink, Theme.Quiet, Theme.GreenLip)
        : new(Theme.Panel, Color.Hex("#183A48").WithAlpha(0.95f), Color.Hex("#09191F").WithAlpha(0.95f), Theme.Panel.WithAlpha(0.55f), Theme.Text, Theme.Quiet.WithAlpha(0.6f), Color.Clear);

    public Color BodyFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Hover,
        SelectionState.Pressed => Press,
        SelectionState.Disabled => Disabled,
        _ => Body,
    };
}
