using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// A full-screen darkening on its own canvas just below highlighted elements (which draw at 100). It takes no clicks: the
/// input masks decide what may be clicked. Shown while any highlight asks for it.
/// </summary>
public sealed class CanvasTint(Canvas canvas) : ITutorialTint
{
    private const int SortingOrder = 99;

    private GameObject? tint;
    private Image? image;
    private int requests;

    public bool IsShown => requests > 0;

    public void DisplayTint(bool value, float alpha)
    {
        requests = Math.Max(0, requests + (value ? 1 : -1));
        if (tint is null || tint.IsDestroyed)
        {
            var rect = new Box { Name = "TutorialTint", Anchor = Anchor.Fill, Color = new Color(0f, 0.02f, 0.04f, 1f) }.Build(canvas.Transform);
            tint = rect.GameObject;
            Canvas.AddNested(tint, SortingOrder);
            image = tint.GetComponent<Image>();
        }
        if (image is not null)
        {
            image.RaycastTarget = false;
            image.Color = image.Color.WithAlpha(alpha);
        }
        tint.SetActive(IsShown);
    }
}
