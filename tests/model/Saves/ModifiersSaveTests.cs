/*
 * Saves a record holding ModifiersData to a real file, compares the written text exactly, and
 * loads it again. Each test instance works in its own temporary folder, which Dispose removes
 * afterwards.
 */
using KiroEcs;
using Verdance.Shared;
using Verdance.Toolkit;

namespace Verdance.Model.Tests.Saves;

/// <summary>The organisation's modifiers travel inside the session record; losing them resets every ability the player bought.</summary>
public sealed class ModifiersSaveTests : IDisposable
{
    /// <summary>
    /// The random folder name keeps runs from reading each other's SessionRecord.json, since the
    /// file is named after the record type.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "verdance-tests", Guid.NewGuid().ToString("N"));

    [Serializable]
    public sealed class SessionRecord
    {
        public int initiativePoints;
        public ModifiersData? modifiersData;
    }

    [Fact]
    public void Modifiers_inside_a_saved_record_are_written_field_by_field_and_read_back()
    {
        var saves = new JsonSaveLoad(folder);
        var modifiers = new ModifiersData(new MultiplierReference(1.5f), new MultiplierReference(0.25f), 2f, 3, 1f, 0.5f, 1f, true, 0.1f, 0f, true, 0.75f);

        // The values mostly differ from what a new session has, so a field that is skipped in
        // saving or loading shows up as a wrong value.
        Assert.Equal(SaveResult.Success, saves.Save(new SessionRecord { initiativePoints = 7, modifiersData = modifiers }).SaveResult);
        var text = File.ReadAllText(Path.Combine(folder, "SessionRecord.json"));
        var loaded = saves.Load<SessionRecord>();

        // The text is compared literally, so member names, their spelling and their order are part
        // of the format. Each multiplier is written as an object with a Value, not as a bare
        // number.
        Assert.Equal(
            """{"initiativePoints":7,"modifiersData":{"PendingSpeedInternal":{"Value":1.5},"PendingSpeedExternal":{"Value":0.25},"UnitsSpeedMultiplier":2,"AdditionalUnitNodesCount":3,"EcoEventChance":1,"DamageMultiplier":0.5,"InitiativeEventRiskMultiplier":1,"RegionProjectsUnlocked":true,"SylvoSupportedChance":0.1,"LoyaltyForIncidents":0,"UnitsInfluenceEnabled":true,"RadiationPreventMuliplier":0.75}}""",
            text);
        Assert.Equal(LoadResult.Success, loaded.Result);
        var read = loaded.Obj!.modifiersData!;
        Assert.Equal((1.5f, 0.25f, 3, true, 0.75f), (read.PendingSpeedInternal.Value, read.PendingSpeedExternal.Value, read.AdditionalUnitNodesCount, read.RegionProjectsUnlocked, read.RadiationPreventMuliplier));
    }

    public void Dispose()
    {
        // Deleting a folder that does not exist throws, which would happen if the test failed
        // before anything was saved.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
