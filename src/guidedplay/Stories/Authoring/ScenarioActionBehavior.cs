using System.Globalization;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Platform.Localization;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>
/// A choice of its parent event. Its first child, or a custom link, is the event it leads to. Whether it opens a consequence
/// window is decided by the localization table: its consequence key has a text in the "Russian" column.
/// </summary>
public sealed class ScenarioActionBehavior : Behaviour, IConvertSceneObjectToEntity
{
    private const string ReferenceLanguage = "Russian";

    public bool _hasSprite { get; set; }

    public Sprite? _sprite { get; set; }

    public bool _useCustomEventLink { get; set; }

    public GameObject? _customEventLink { get; set; }

    public string _arcId { get; set; } = "";

    public string _readonlyActionText { get; set; } = "";

    public string _readonlyConsequenceText { get; set; } = "";

    public bool _hasConsequenceText { get; set; }

    public int _id { get; set; }

    public string ActionKey => string.Format(CultureInfo.InvariantCulture, "Scenarios.{0}.Action.{1}.{2}.ActionText", _arcId, _id, Transform.SiblingIndex);

    public string ConsequenceKey => string.Format(CultureInfo.InvariantCulture, "Scenarios.{0}.Action.{1}.{2}.ConsequenceText", _arcId, _id, Transform.SiblingIndex);

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        var action = (GameEntity)entity;
        TryAddScenarioEventLink(conversion, action);
        action.AddActionText(ActionKey);
        if (_hasConsequenceText)
            action.AddConsequenceText(ConsequenceKey);
        if (_hasSprite)
            action.AddSprite(_sprite);
        if (Transform.Parent is { } parent)
            action.AddParent((GameEntity)conversion.GetPrimaryEntity(parent.GameObject));
        action.IsScenarioAction = true;
    }

    public void TryAddScenarioEventLink(SceneObjectConversion conversion, GameEntity scenarioActionEntity)
    {
        if (_useCustomEventLink && _customEventLink is not null)
            scenarioActionEntity.AddScenarioEventLink((GameEntity)conversion.GetPrimaryEntity(_customEventLink));
        else if (Transform.ChildCount > 0)
            scenarioActionEntity.AddScenarioEventLink((GameEntity)conversion.GetPrimaryEntity(Transform.GetChild(0).GameObject));
    }

    /// <summary>Run when the arc is made, before it is converted: takes the arc's id from the nearest ancestor that names it, then reads the texts.</summary>
    public void Enable()
    {
        if (GameObject.GetComponentInParent<ArcIdentifierBehavior>() is { } arc)
            _arcId = arc.ArcId;
        RefreshReadonlyProperties();
    }

    public void RefreshReadonlyProperties()
    {
        _id = Transform.Parent?.GameObject.GetComponentInParent<ScenarioEventBehavior>()?._id ?? 0;
        _readonlyActionText = LocalizationManager.Localize(ActionKey, ReferenceLanguage) ?? "";
        var consequence = LocalizationManager.Localize(ConsequenceKey, ReferenceLanguage);
        _readonlyConsequenceText = consequence ?? "";
        _hasConsequenceText = !string.IsNullOrEmpty(consequence);
    }
}
