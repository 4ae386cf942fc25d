using Verdance.UI.Services;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>The interface's tint behind the tutorial's highlighted elements.</summary>
public sealed class TintUIServiceTutorialTint(TintUIService service) : ITutorialTint
{
    public void DisplayTint(bool value, float alpha) => service.DisplayTint(value, alpha);
}
