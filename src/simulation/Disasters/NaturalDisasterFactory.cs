using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Disasters;

/// <summary>Makes natural disasters: newly announced ones, and saved ones restored in the state they were left in.</summary>
public sealed class NaturalDisasterFactory(GameEntity organization, Contexts contexts, RegionService regions,
    NaturalDisasterGenerationSettings settings, IDisasterViews views)
{
    /// <summary>A new announcement in the region, waiting for the player's choice for the disaster's life time.</summary>
    public GameEntity CreateDisaster(NaturalDisasterSettings kind, string regionName, bool isSeverDisaster)
    {
        var entity = CreateAnnounced(kind, regionName, regions.GetRandomPosition(regionName, AreaTypes.Land), settings.DisasterLifeTime,
            isSeverDisaster);
        entity.AddInitialTime(settings.DisasterLifeTime);
        views.CreateNotificationView(entity);
        return entity;
    }

    /// <summary>
    /// A saved announcement, not yet decided. It gets no initial time: the timer rule sets it from the time left on its next pass.
    /// None when the record names a kind or region the settings no longer hold.
    /// </summary>
    public GameEntity? CreateDisaster(Vector2 position, float timer, string name, string regionName, bool isSeverDisaster)
    {
        if (!IsKnown(name, regionName, out var kind))
            return null;
        var entity = CreateAnnounced(kind, regionName, position, timer, isSeverDisaster);
        views.CreateNotificationView(entity);
        return entity;
    }

    /// <summary>
    /// A saved disaster whose preparation was decided: still counting down to its strike when ticks are left, else struck, with
    /// its marker shown and its region closed. A severe one stays severe, so that it is told and saved as such again. None when
    /// the record names a kind or region the settings no longer hold.
    /// </summary>
    public GameEntity? CreateDisaster(Vector2 position, int tickTimer, string name, string regionName, int influence,
        PreparationStatus status, bool isSeverDisaster)
    {
        if (!IsKnown(name, regionName, out var kind))
            return null;
        var entity = contexts.Game.CreateEntity();
        entity.IsNaturalDisaster = true;
        entity.IsGridContent = true;
        entity.AddSettings(kind);
        entity.AddTarget(organization);
        entity.AddRegionName(regionName);
        entity.AddPosition(position);
        entity.IsPrepared = true;
        if (isSeverDisaster)
            entity.IsSeverDisaster = true;
        entity.AddDisasterPreparationStatus(status);
        entity.AddDisasterInfluence(influence);
        if (tickTimer != 0)
        {
            // The marker comes when the countdown ends, as for a disaster decided in this session.
            entity.IsWatched = true;
            entity.AddTickTimer(tickTimer);
            return entity;
        }
        views.CreateMarkerView(entity);
        entity.IsTickTimerCompleted = true;
        entity.IsActive = true;
        entity.IsWatched = true;
        if (regions.Get(regionName) is { IsClosed: false } region)
            region.IsClosed = true;
        return entity;
    }

    private GameEntity CreateAnnounced(NaturalDisasterSettings kind, string regionName, Vector2 position, float timer, bool isSeverDisaster)
    {
        var entity = contexts.Game.CreateEntity();
        entity.IsNaturalDisaster = true;
        entity.IsGridContent = true;
        entity.AddSettings(kind);
        entity.AddTarget(organization);
        entity.AddRegionName(regionName);
        entity.AddPosition(position);
        entity.AddInitiativePoints(0, 0f);
        entity.AddDisasterPreparationStatus(PreparationStatus.None);
        if (isSeverDisaster)
            entity.IsSeverDisaster = true;
        entity.AddDisasterPower(isSeverDisaster ? kind.SeverDisasterPower : kind.WeakDisasterPower);
        entity.AddDisasterInfluence(0);
        entity.AddTimer(timer);
        return entity;
    }

    /// <summary>
    /// A saved session names its disasters' kinds and regions; one whose content has since gone is left out, and the rest of
    /// the session comes back.
    /// </summary>
    private bool IsKnown(string name, string regionName, out NaturalDisasterSettings kind)
    {
        kind = settings.DisasterSettings.FirstOrDefault(candidate => candidate.Name == name)!;
        if (kind is null)
            Log.Warning("No disaster kind " + name + ": the saved disaster is left out.");
        else if (regions.Find(regionName) is null)
            Log.Warning("No region " + regionName + " for the saved disaster " + name + ": it is left out.");
        return kind is not null && regions.Find(regionName) is not null;
    }
}
