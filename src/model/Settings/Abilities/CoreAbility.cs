namespace Verdance.Model.Settings;

/// <summary>Base of the effects that projects and rewards apply; the ability service applies each kind.</summary>
public abstract class CoreAbility : SettingsAsset
{
}
