/*
 * Wraps text in the renderer's tags, leaving the text itself unchanged, and gets the CanvasGroup
 * through which TooltipWidget fades its body.
 */
using System.Globalization;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Views;

/// <summary>Tags of the text renderer, and the fading group of an object.</summary>
public static class RichTextTagExtensions
{
    public static string WrapWithColorTag(string input, Color color) => "<color=#" + Kiro.ColorElementExtensions.Hex(color) + ">" + input + "</color>";

    public static string WrapWithResizeTag(string input, int size) => string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, input);

    public static string WrapWithTag(string input, string tag) => "<" + tag + ">" + input + "</" + tag + ">";

    public static CanvasGroup CanvasGroup(Component component) => CanvasGroup(component.GameObject);

    /// <summary>
    /// Adds a group only where the object has none, so repeated calls find the one already there.
    /// </summary>
    public static CanvasGroup CanvasGroup(GameObject gameObject) => gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

}
