/*
 * Builds map entities in the Game context of a UiSession, together with the settings objects they
 * carry. Each factory creates an entity, sets the flags for its kind, adds components from its
 * arguments and returns it. Where the entity depends on others, such as a problem or an influence,
 * those are created as entities too and put in a list on it. Nothing here is registered with the
 * session's services or passed through HandleDalayedOperations, so a caller that depends on either
 * must do it afterwards.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;
using Verdance.Model.Units;

namespace Verdance.UI.Tests.Fixtures;

/// <summary>
/// The map's entities that the incident, squad, event and disaster windows describe, made as the session's factories make
/// them, from settings that copy the shipped ones.
/// </summary>
public static class MapEntities
{
    /// <summary>
    /// These three element settings are shared by the whole process and are not the objects in a
    /// session's Elements list, which MakeEntities builds anew each time. A comparison by reference
    /// between the two sets fails, and the forest element is also named differently: Forests here,
    /// Forest there.
    /// </summary>
    public static readonly EcoElementSettings Forests = new() { Name = "Forests", Title = "EcoElements.Forests.Title", Sprite = Sprite.Icon("tree"), Color = Color.Hex("#4CA64C") };
    public static readonly EcoElementSettings Soil = new() { Name = "Soil", Title = "EcoElements.Soil.Title", Sprite = Sprite.Icon("mound"), Color = Color.Hex("#A0784E") };
    public static readonly EcoElementSettings FreshWater = new() { Name = "FreshWater", Title = "EcoElements.FreshWater.Title", Sprite = Sprite.Icon("droplet"), Color = Color.Hex("#4FC3E8") };

    /// <summary>
    /// The levels argument sets the length of Levels: the default 3 gives keys numbered 0, 1 and 2,
    /// while 0 gives an empty list. A negative count throws from Enumerable.Range.
    /// </summary>
    public static EcoIncidentSettings Logging(int levels = 3) => new()
    {
        AssetName = "IllegalLoggingIncident",
        Icon = Sprite.Icon("tree"),
        Influeces = [new EcoInfluence { Points = 0.1f, Element = Forests }, new EcoInfluence { Points = 0.05f, Element = Soil }],
        Levels = [.. Enumerable.Range(0, levels).Select(i => new EcoIncidentSettings.EcoEnemyLevelData
            { Title = $"EcoIncidents.IllegalLogging.{i}.Title", Description = $"EcoIncidents.IllegalLogging.{i}.Description" })],
    };

    public static GameEntity Incident(UiSession session, EcoIncidentSettings settings, int rank)
    {
        // The problem is made first because the incident's list has to hold it. The link runs both
        // ways: the problem's settings name the same incident settings that the incident entity
        // carries. The rank is stored as given, without a check against settings.Levels.
        var problem = session.Contexts.Game.CreateEntity();
        problem.AddSettings(new EcoProblem
        {
            Intensity = 1,
            Settings = new EcoProblemSettings { Name = "Deforestation", Title = "EcoProblems.Deforestation.Title", Sprite = Sprite.Icon("tree"), Incident = settings },
        });
        var incident = session.Contexts.Game.CreateEntity();
        incident.IsEcoIncident = true;
        incident.AddSettings(settings);
        incident.AddEcoProblems(new KiroList<GameEntity>(problem));
        incident.AddRank(rank);
        return incident;
    }

    /// <summary>
    /// Each read builds new settings, as with Sylvo, ShaleBoom and Hurricane, so two squads do not
    /// share one object and a change to one leaves the other alone.
    /// </summary>
    public static EcoProjectSettings Rangers => new()
    {
        title = "EcoProjects.ForestRangers.Title",
        Description = "EcoProjects.ForestRangers.Description",
        NodeSprite = Sprite.Icon("person-hiking"),
        IsMovable = true,
    };

    /// <summary>A squad with one influence per element, the first <paramref name="active"/> of them applying.</summary>
    public static GameEntity Unit(UiSession session, UnitState state, float infection, int active, params EcoElementSettings[] elements)
    {
        var unit = session.Contexts.Game.CreateEntity();
        unit.IsEcoUnit = true;
        unit.AddSettings(Rangers);
        var influences = new KiroList<GameEntity>();
        for (var i = 0; i < elements.Length; i++)
        {
            var influence = session.Contexts.Game.CreateEntity();
            influence.AddSettings(elements[i]);
            influence.AddEcoPoints(0.2f);
            // With three elements and active 2, three influences are made and the first two get
            // the flag. Zero flags none, and a number above elements.Length flags them all.
            if (i < active)
                influence.IsActive = true;
            influences.Add(influence, true);
        }

        unit.AddEcoInfluences(influences);
        unit.AddEcoUnitState(state);
        unit.AddInfectionProgress(infection);
        return unit;
    }

    public static PartnerSettings Sylvo => new()
    {
        AssetName = "Sylvo",
        Name = "Sylvo Wildlife Trust",
        Logo = Sprite.Icon("hands-holding-circle"),
    };

    /// <summary>
    /// The flag and the text depend on the same argument, so settings that announce a custom action
    /// also have the key UI.Ok to show for it.
    /// </summary>
    public static ReferencedEcoEventSettings BisonReturn(bool customAction = false) => new()
    {
        Partner = Sylvo,
        Title = "ReferencedEvents.BisonReturn.Title",
        Description = "ReferencedEvents.BisonReturn.Description",
        Link = "https://sylvo.example.org/bisonreturn",
        Illustration = Sprite.Icon("hands-holding-circle"),
        HasCusomActionText = customAction,
        CustomActionText = customAction ? "UI.Ok" : "",
    };

    public static GameEntity EcoEvent(UiSession session, ReferencedEcoEventSettings settings)
    {
        var entity = session.Contexts.Game.CreateEntity();
        entity.IsEcoEvent = true;
        entity.IsReferencedEcoEvent = true;
        entity.AddTarget(session.Organization);
        entity.AddInitiativePoints(1, 0f);
        entity.AddSettings(settings);
        return entity;
    }

    public static RegionSettings.InitiativeEventSettings ShaleBoom => new()
    {
        Title = "InitiativeEvents.ShaleBoom.Title",
        IssueText = "InitiativeEvents.ShaleBoom.Issue",
        InitiativeText = "InitiativeEvents.ShaleBoom.Initiative",
        ActionText = "InitiativeEvents.ShaleBoom.Action",
        Price = 35,
    };

    /// <summary>
    /// The entity's price comes from the argument, not from ShaleBoom: a call with 20 stores 20
    /// points beside settings whose Price is 35. Pass 35 when the two must agree. The damage keeps
    /// the sign it is given.
    /// </summary>
    public static GameEntity InitiativeEvent(UiSession session, int price, float damage)
    {
        var entity = session.Contexts.Game.CreateEntity();
        entity.IsEcoEvent = true;
        entity.IsNegative = true;
        entity.AddTarget(session.Organization);
        entity.AddSettings(ShaleBoom);
        entity.AddInitiativePoints(price, 0f);
        var influence = session.Contexts.Game.CreateEntity();
        influence.AddSettings(FreshWater);
        influence.AddEcoPoints(damage);
        entity.AddEcoInfluences(new KiroList<GameEntity>(influence));
        return entity;
    }

    public static NaturalDisasterSettings Hurricane => new()
    {
        Name = "Hurricane",
        Thumbnail = Sprite.Icon("hurricane"),
        ArtGood = Sprite.Icon("sun"),
        ArtNormal = Sprite.Icon("hurricane"),
        ArtBad = Sprite.Icon("hurricane"),
        Ignore = new DisasterResultSetting { Cost = 0 },
        Partial = new DisasterResultSetting { Cost = 25 },
        Full = new DisasterResultSetting { Cost = 60 },
        InitiativeBonus = 30,
        LoyaltyBonus = 10,
    };

    /// <summary>
    /// The region is known by name only; no region entity is looked up or closed, and the disaster
    /// is not set active. UiSession.CloseByDisaster does both for windows that show a closed
    /// region.
    /// </summary>
    public static GameEntity Disaster(UiSession session, NaturalDisasterSettings settings, PreparationStatus status = PreparationStatus.None, bool severe = false)
    {
        var entity = session.Contexts.Game.CreateEntity();
        entity.IsNaturalDisaster = true;
        entity.AddSettings(settings);
        entity.AddTarget(session.Organization);
        entity.AddRegionName("SouthernAfrica");
        entity.AddInitiativePoints(0, 0f);
        entity.AddDisasterPreparationStatus(status);
        if (severe)
            entity.IsSeverDisaster = true;
        return entity;
    }
}
