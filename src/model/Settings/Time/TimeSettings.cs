namespace Verdance.Model.Settings;

/// <summary>The session clock: tick length, the calendar and the time scales.</summary>
public sealed class TimeSettings : SettingsAsset
{
    /// <summary>Seconds of scaled time per tick.</summary>
    public float TickDuration { get; set; }

    /// <summary>Ticks per year; also a consumable project's term.</summary>
    public int TicksInYear { get; set; }

    /// <summary>The normal time scale.</summary>
    public float TimeScale { get; set; }

    /// <summary>An alternative fast scale; not used.</summary>
    public float timeScaleFastDebug { get; set; }

    /// <summary>The fast time scale.</summary>
    public float timeScaleFastProduction { get; set; }

    /// <summary>Whether the clock offers the super-fast speed at all.</summary>
    public bool SuperFastEnable { get; set; }

    /// <summary>An alternative super-fast scale; not used.</summary>
    public float timeScaleSuperFastDebug { get; set; }

    /// <summary>The super-fast time scale.</summary>
    public float timeScaleSuperFastProduction { get; set; }

    /// <summary>Calendar year of a new session.</summary>
    public int StartYear { get; set; }

    /// <summary>Years after the start year before stabilisation can start, unless the scenario sets its own.</summary>
    public int MinYearsToWin { get; set; }

    /// <summary>Expected length of a session, in minutes.</summary>
    public int estimatedSessionLength { get; set; }

    public float TimeScaleFast => timeScaleFastProduction;

    public float TimeScaleSuperFast => timeScaleSuperFastProduction;

    /// <summary>The expected session length in ticks, truncated.</summary>
    public int EstimatedSessionLength => (int)(estimatedSessionLength * 60 / TickDuration);
}
