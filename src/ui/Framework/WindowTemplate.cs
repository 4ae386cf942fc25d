using Verdance.Engine;

namespace Verdance.UI.Framework;

/// <summary>Builds a fresh window under the canvas and returns the presenter on its root.</summary>
public delegate WindowPresenter WindowTemplate(Transform parent);

/// <summary>Builds a fresh widget under a parent and returns its presenter.</summary>
public delegate T WidgetTemplate<out T>(Transform parent)
    where T : PanelPresenter;
