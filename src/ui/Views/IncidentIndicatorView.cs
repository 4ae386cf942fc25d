using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Views;

/// <summary>The sign of an incident beside an eco element; a click opens the incident.</summary>
public sealed class IncidentIndicatorView : Behaviour
{
    public Image sign { get; set; } = null!;

    public GameObject root { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public void SetSign(Sprite? sprite) => sign.Sprite = sprite;

    public void Display(bool value) => root.SetActive(value);
}
