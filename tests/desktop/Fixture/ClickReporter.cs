using Verdance.Engine;

namespace Verdance.Desktop.Tests.Fixture;

/// <summary>Says what was clicked, so a script driving the real window and a headless test can both check it.</summary>
public sealed class ClickReporter : Behaviour, IPointerClickHandler
{
    public Action? Report { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Report?.Invoke();
}
