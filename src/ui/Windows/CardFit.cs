using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Windows;

/// <summary>
/// Closes a popup's card up around texts shorter than the room kept for them, so that a two-line message does not leave a
/// band of empty card above its button; a text that needs all its room gets the card at its full height. Each text's own
/// room in the layout shortens with it, so the rest of the card keeps its place.
/// </summary>
public sealed class CardFit : Behaviour
{
    private float[] rooms = [];
    private LayoutElement?[] layouts = [];

    public RectTransform Card { get; set; } = null!;

    /// <summary>The card's height when every text fills its room.</summary>
    public float FullHeight { get; set; }

    /// <summary>The shortest the card gets, whatever its texts.</summary>
    public float MinHeight { get; set; }

    public TextBlock[] Texts { get; private set; } = [];

    /// <summary>Parts of the card shown only at times, with the room each takes while shown (its height and spacing).</summary>
    public (GameObject Part, float Room)[] Optional { get; set; } = [];

    /// <summary>Lets the window's card close up around the given texts, from its full height down to at least the least.</summary>
    public static CardFit Attach(Framework.WindowPresenter window, float fullHeight, float minHeight, params TextBlock[] texts)
    {
        var fit = window.GameObject.AddComponent<CardFit>();
        fit.Card = window.Content!;
        fit.FullHeight = fullHeight;
        fit.MinHeight = minHeight;
        fit.Texts = texts;
        fit.layouts = [.. texts.Select(t => t.GameObject.GetComponent<LayoutElement>())];
        fit.rooms = [.. texts.Select((t, i) => fit.layouts[i]?.PreferredHeight ?? t.RectTransform.SizeDelta.Y)];
        return fit;
    }

    protected override void LateUpdate()
    {
        var slack = 0f;
        for (var i = 0; i < Texts.Length; i++)
        {
            var text = Texts[i];
            var needed = text.GameObject.ActiveInHierarchy ? MathF.Min(rooms[i], MathF.Ceiling(text.PreferredHeight)) : rooms[i];
            slack += rooms[i] - needed;
            if (layouts[i] is { } layout && MathF.Abs(layout.PreferredHeight - needed) > 0.5f)
                layout.PreferredHeight = layout.MinHeight = needed;
        }

        foreach (var (part, room) in Optional)
        {
            if (!part.ActiveSelf)
                slack += room;
        }

        var height = MathF.Max(MinHeight, FullHeight - slack);
        if (MathF.Abs(Card.SizeDelta.Y - height) > 0.5f)
            Card.SizeDelta = new Vector2(Card.SizeDelta.X, height);
    }
}
