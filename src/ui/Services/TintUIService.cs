using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.UI.Services;

/// <summary>The dark tint the tutorial lays over the screen around the element it points at.</summary>
public sealed class TintUIService(CoreUIFactory coreUIFactory, UIService ui) : IInitializable, IDisposable
{
    private GameObject? tintPanel;
    private Image? tintImage;
    private IDisposable? pending;

    public GameObject? TintPanel => tintPanel;

    public void Initialize() => pending = Runtime.Current.Timers.AfterFrames(1, () => Create());

    public void DisplayTint(bool value, float tintIntensity)
    {
        var image = Create();
        tintPanel!.SetActive(value);
        image.Color = image.Color.WithAlpha(tintIntensity);
    }

    public void Dispose() => pending?.Dispose();

    private Image Create()
    {
        if (tintPanel is not null && tintImage is not null && !tintPanel.IsDestroyed)
            return tintImage;
        tintPanel = coreUIFactory.CreateTintPanel(ui.Canvas.Transform);
        tintImage = tintPanel.GetComponent<Image>() ?? tintPanel.AddComponent<Image>();
        return tintImage;
    }
}
