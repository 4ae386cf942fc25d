using System.Runtime.CompilerServices;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.UI.Services;

/// <summary>
/// The dark tint the tutorial lays over the screen around the element it points at, one per interface. It is shown while any
/// highlight asks for it, so the end of one of two overlapping highlights leaves the other's tint in place.
/// </summary>
public sealed class TintUIService : IInitializable, IDisposable
{
    private static readonly ConditionalWeakTable<UIService, TintUIService> Services = [];

    private readonly UIService ui;
    private GameObject? tintPanel;
    private Image? tintImage;
    private IDisposable? pending;
    private int requests;

    public TintUIService(UIService ui)
    {
        this.ui = ui;
        Services.AddOrUpdate(ui, this);
    }

    public GameObject? TintPanel => tintPanel;

    public bool IsShown => requests > 0;

    /// <summary>The interface's tint service, made on first use when the scene binds none.</summary>
    public static TintUIService Of(UIService ui) => Services.TryGetValue(ui, out var service) ? service : new TintUIService(ui);

    public void Initialize() => pending = Runtime.Current.Timers.AfterFrames(1, () => Create());

    /// <summary>Asks for the tint (or ends one request for it) with the given opacity, 0 to 1.</summary>
    public void DisplayTint(bool value, float tintIntensity)
    {
        requests = Math.Max(0, requests + (value ? 1 : -1));
        var image = Create();
        tintPanel!.SetActive(IsShown);
        image.Color = image.Color.WithAlpha(tintIntensity);
    }

    public void Dispose() => pending?.Dispose();

    private Image Create()
    {
        if (tintPanel is not null && tintImage is not null && !tintPanel.IsDestroyed)
            return tintImage;
        tintPanel = CoreUIFactory.CreateTintPanel(ui.Canvas.Transform);
        tintImage = tintPanel.GetComponent<Image>() ?? tintPanel.AddComponent<Image>();
        return tintImage;
    }
}
