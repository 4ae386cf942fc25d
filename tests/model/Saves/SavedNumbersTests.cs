/*
 * Pins the numbers behind enumeration members that are stored outside the code, and the values a
 * new session's modifiers begin with. The members are listed with their expected numbers and
 * checked one by one, so a failure names the member that moved.
 */
using KiroEcs;
using Verdance.Model.Disasters;
using Verdance.Model.Incidents;
using Verdance.Model.Settings;
using Verdance.Model.TutorialSteps;
using Verdance.Model.Units;

namespace Verdance.Model.Tests.Saves;

/// <summary>Saves, text keys and authored content store these enumerations as numbers; renumbering one breaks them.</summary>
public class SavedNumbersTests
{
    /// <summary>
    /// None has no common number: it is 0 for InfectionType, 3 for PreparationStatus and -1 for
    /// Difficulties. StepExecuteTypes and LockInputTypes use separate bits, so 2 and 4 combine to 6
    /// without loss.
    /// </summary>
    public static TheoryData<Enum, int> Members => new()
    {
        { EcoDirections.Earth, 0 }, { EcoDirections.Water, 1 }, { EcoDirections.Animals, 2 },
        { EcoProjectPageDirections.Animals, 2 }, { EcoProjectPageDirections.Social, 3 },
        { UnitState.WalkToIncident, 0 }, { UnitState.Idle, 2 }, { UnitState.MoveWithControll, 4 },
        { InfectionType.None, 0 }, { InfectionType.Radiation, 1 },
        { PreparationStatus.Ignored, 0 }, { PreparationStatus.FullPrepare, 2 }, { PreparationStatus.None, 3 },
        { StepExecuteTypes.DoAtStepStart, 2 }, { StepExecuteTypes.UndoAtStepEnd, 4 },
        { LockInputTypes.UI, 2 }, { LockInputTypes.World, 4 },
        { ActionTypes.Disable, 1 }, { InsureInitiativePointsTypes.Variable, 1 }, { TutorialMapContent.EcoPoint, 1 },
        { Difficulties.None, -1 }, { Difficulties.Impossible, 3 }, { CardRarity.Red, 3 },
        { AreaTypes.Water, 1 }, { AreaTypes.All, 2 },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Member_keeps_its_number(Enum member, int number) => Assert.Equal(number, Convert.ToInt32(member));

    /// <summary>
    /// Neutral means 1 for what multiplies and 0 or false for what adds or unlocks. The two pending
    /// speed multipliers must be separate objects, because with a shared one a change to the
    /// internal speed would also change the external.
    /// </summary>
    [Fact]
    public void A_new_session_starts_with_neutral_modifiers_and_two_distinct_multipliers()
    {
        var data = ModifiersData.CreateForNewSession();

        Assert.NotSame(data.PendingSpeedInternal, data.PendingSpeedExternal);
        Assert.Equal((1f, 1f), (data.PendingSpeedInternal.Value, data.PendingSpeedExternal.Value));
        Assert.Equal((1f, 0, 1f, 1f, 1f), (data.UnitsSpeedMultiplier, data.AdditionalUnitNodesCount, data.EcoEventChance, data.DamageMultiplier, data.InitiativeEventRiskMultiplier));
        Assert.Equal((false, 0f, 0f, false, 0f), (data.RegionProjectsUnlocked, data.SylvoSupportedChance, data.LoyaltyForIncidents, data.UnitsInfluenceEnabled, data.RadiationPreventMuliplier));
    }
}
