using Verdance.Engine.UI;

namespace Verdance.Toolkit;

public static class RichTextExtensions
{
    /// <summary>Lays a text and its canvas out now, for code that measures the text in the same frame it was set.</summary>
    public static void Rebuild(this TextBlock text)
    {
        text.Refresh();
        if (text.RectTransform.Canvas is { } canvas)
            LayoutRebuilder.Rebuild(canvas);
        text.Refresh();
    }
}
