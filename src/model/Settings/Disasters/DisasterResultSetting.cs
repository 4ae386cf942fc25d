namespace Verdance.Model.Settings;

/// <summary>One preparation choice for a disaster.</summary>
public sealed class DisasterResultSetting
{
    /// <summary>Initiative points the choice costs.</summary>
    public int Cost { get; set; }
}
