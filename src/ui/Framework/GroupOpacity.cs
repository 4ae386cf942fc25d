using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;

namespace Verdance.UI.Framework;

/// <summary>The fade of an element and everything in it, through the group component on its object.</summary>
public static class GroupOpacity
{
    /// <summary>The object's group, added when missing.</summary>
    public static CanvasGroup Group(this GameObject gameObject) =>
        gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public static CanvasGroup Group(this Component component) => component.GameObject.Group();

    /// <summary>Fades from the present opacity to <paramref name="to"/>; the tween is targeted at the group, so it can be killed with it.</summary>
    public static Tweener<float> Fade(this CanvasGroup group, float to, float seconds, float delay = 0f)
    {
        var tween = Runtime.Current.Tweens.To(() => group.Alpha, a => group.Alpha = a, to, seconds).SetTarget(group);
        if (delay > 0f)
            tween.SetDelay(delay);
        return tween;
    }
}
