using System.Globalization;
using Verdance.Engine;
using Verdance.Model.Disasters;

namespace Verdance.Model.Settings;

/// <summary>One kind of natural disaster: its pictures, preparation choices, power and bonuses. Its text keys derive from its name.</summary>
public sealed class NaturalDisasterSettings : SettingsAsset
{
    private const string KeyRoot = "Catastrophe";

    /// <summary>Small picture.</summary>
    public Sprite? Thumbnail { get; set; }

    /// <summary>Result picture for a disaster that did not strike.</summary>
    public Sprite? ArtGood { get; set; }

    /// <summary>Result picture of the middle outcome.</summary>
    public Sprite? ArtNormal { get; set; }

    /// <summary>Result picture for a disaster that struck.</summary>
    public Sprite? ArtBad { get; set; }

    /// <summary>The choice to ignore it.</summary>
    public DisasterResultSetting Ignore { get; set; } = new();

    /// <summary>The choice to prepare partly.</summary>
    public DisasterResultSetting Partial { get; set; } = new();

    /// <summary>The choice to prepare fully.</summary>
    public DisasterResultSetting Full { get; set; } = new();

    /// <summary>Identity of the kind, and the middle part of its text keys.</summary>
    public string Name { get; set; } = "";

    /// <summary>Power of a severe disaster, in ticks of closure when ignored.</summary>
    public int SeverDisasterPower { get; set; }

    /// <summary>Power of a weak disaster, in ticks of closure when ignored.</summary>
    public int WeakDisasterPower { get; set; }

    /// <summary>Initiative points granted after full preparation.</summary>
    public int InitiativeBonus { get; set; }

    /// <summary>Loyalty (0 to 100) granted after full preparation.</summary>
    public int LoyaltyBonus { get; set; }

    public string Title => $"{KeyRoot}.{Name}.Notification.Title";

    public string NotificationBody => $"{KeyRoot}.{Name}.Notification.Body";

    public string GetActionText(PreparationStatus status) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}.Notification.Action.{2}", KeyRoot, Name, (int)status);

    public string GetResultText(PreparationStatus status, bool happened) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}.Result.{2}.{3}", KeyRoot, Name, happened ? "Bad" : "Good", (int)status);

    /// <summary>
    /// The result picture: the bad one when the disaster struck, the good one after any choice when it did not. A disaster
    /// that did not strike without a choice shows the middle picture.
    /// </summary>
    public Sprite? GetResultSprite(PreparationStatus status, bool happened) =>
        happened ? ArtBad
        : status is PreparationStatus.Ignored or PreparationStatus.PartialPrepare or PreparationStatus.FullPrepare ? ArtGood
        : ArtNormal;
}
