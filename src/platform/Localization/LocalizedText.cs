using Verdance.Engine;

namespace Verdance.Platform.Localization;

/// <summary>Keeps the text element of its object in the current language.</summary>
public sealed class LocalizedText : Behaviour
{
    public string LocalizationKey { get; set; } = "";

    protected override void Start() => LocalizationManager.RegisterLocalizedObject(GameObject);

    protected override void OnDestroy() => LocalizationManager.RemoveLocalizedObject(GameObject);
}
