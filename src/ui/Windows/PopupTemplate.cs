using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;

namespace Verdance.UI.Windows;

/// <summary>
/// The frame of a dynamic popup: a dim underlay over the whole screen that keeps clicks off the map, and a card in the
/// middle named "Content" with a close button, a title, the popup's own body and an OK button.
/// </summary>
public static class PopupTemplate
{
    /// <summary>The card's height with its texts at their longest, and the least it closes up to.</summary>
    public const float FullHeight = 320, MinHeight = 200;

    /// <summary>Lets the card close up around the given texts when they are shorter than their room.</summary>
    public static void FitTo(WindowPresenter window, params TextBlock[] texts) => CardFit.Attach(window, FullHeight, MinHeight, texts);

    public static T Build<T>(Transform parent, string name, Ref<TextBlock> title, Ref<Button> close, Ref<Button> ok, Ref<TextBlock> okLabel, params Element[] body)
        where T : WindowPresenter, new()
    {
        var column = new Column { Name = "Body", Anchor = Anchor.Fill, Margin = (28, 28, 28, 96), Spacing = 14 };
        column.Children.Add(new Label("", 22, bold: true) { Name = "Title", Ref = title });
        column.Children.AddRange(body);
        var root = new Box
        {
            Name = name,
            Children =
            {
                new Box { Name = "Underlay", Color = Color.Black.WithAlpha(0.45f), Blocks = true },
                new Panel
                {
                    Name = "Content", Anchor = Anchor.Center, Size = (520, FullHeight), Color = Theme.PanelSolid,
                    Children =
                    {
                        column,
                        new IconButton("xmark") { Name = "Close", Anchor = Anchor.TopRight, Margin = (0, 12, 12, 0), Size = (44, 44), Ref = close },
                        new TextButton("") { Name = "Ok", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 24), Size = (200, 56), Ref = ok, LabelRef = okLabel },
                    },
                },
            },
        }.Build(parent);
        var window = root.GameObject.AddComponent<T>();
        window.WindowType = WindowTypes.Popup;
        window.IsDynamic = true;
        return window;
    }
}
