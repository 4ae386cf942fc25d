/*
 * Plays one seeded session under the invariant culture and again under each named culture, then
 * compares what the runs wrote to disk. Play fills a new data folder and reads its files once the
 * host is disposed; Continue works on a copy of such a folder and returns the continued state as
 * text. Both go through Under, which switches the culture around the whole run. The invariant
 * result is shared by the theory's cases, so nothing may write into its folder.
 */
using System.Globalization;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Robustness;

/// <summary>
/// The shipped game under the cultures whose numbers, cases and letters differ most from English ones (a decimal comma, a
/// dotless i): the content reads, a session plays and saves, and it loads and continues, to the same bytes as under the
/// invariant culture.
/// </summary>
public class LocaleTests
{
    /// <summary>
    /// Built on the first read of Value and then shared, so the baseline session is played once for
    /// the three cultures. Its folder stays in place because every case continues from it. If the
    /// factory throws, Lazy keeps the exception and each later case fails with it too.
    /// </summary>
    private static readonly Lazy<(string Folder, Dictionary<string, byte[]> Files, string Continued)> Invariant = new(() =>
    {
        var (folder, files) = Play(CultureInfo.InvariantCulture);
        return (folder, files, Continue(folder, CultureInfo.InvariantCulture));
    });

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void A_session_saved_and_continued_under_the_culture_writes_the_files_it_writes_under_the_invariant_one(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        // Whichever case comes first builds the baseline; the factory sets the invariant culture
        // itself, so the order of the cases does not matter.
        var (invariantFolder, invariant, invariantContinued) = Invariant.Value;
        var (folder, files) = Play(culture);
        try
        {
            // The names are compared first: an extra file fails here, and the lookup by name below
            // cannot miss. They are paths relative to each run's folder, so the two random folder
            // names do not count.
            Assert.Equal(invariant.Keys.Order(), files.Keys.Order());
            foreach (var (file, bytes) in invariant)
                Assert.True(bytes.AsSpan().SequenceEqual(files[file]), $"{file} differs under {name}");

            // The invariant culture's saves read under this one, and continue to the same world.
            Assert.Equal(invariantContinued, Continue(invariantFolder, culture));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void An_event_parameter_of_another_kind_of_number_is_written_as_under_the_invariant_culture(string name)
    {
        // Plain formatting under de-DE would give "1234,5", with a decimal comma.
        var text = Under(CultureInfo.GetCultureInfo(name), () => Verdance.Platform.Analytics.AnalyticsService.ConvertToParameter("share", 1234.5m).Text);
        Assert.Equal("1234.5", text);
    }

    private static (string Folder, Dictionary<string, byte[]> Files) Play(CultureInfo culture) => Under(culture, () =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-locale-" + Guid.NewGuid().ToString("N"));
        // The seed is the same for every culture, so a difference in the files cannot come from
        // the draw. The block disposes the host before the files are read back.
        using (var host = new HeadlessHost(13, folder))
        {
            Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load())), "the content did not start");
            var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
            host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
            var core = TestGame.StepUntilScene(host, SceneNames.Core);
            TestGame.ChooseHeadquarter(host, core, "Europe");
            host.Step();
            var (entities, time) = host.Run(() => (core.Resolve<EntitiesContainer>(), core.Resolve<TimeSettings>()));
            // The 150 frames stepped below make 37.5 seconds of play at a quarter second each.
            host.FrameSeconds = 0.25f;
            host.Run(() => entities.Tick.TimeScale.Value = time.timeScaleSuperFastProduction);
            TestGame.StepClosingPopups(host, core, 150);
            host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
            TestGame.StepUntilScene(host, SceneNames.Lobby);
        }

        return (folder, Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes));
    });

    /// <summary>The saved session continued from the lobby, as its record reads after a few frames of play.</summary>
    private static string Continue(string folder, CultureInfo culture) => Under(culture, () =>
    {
        // Continuing saves again, which would change the folder the other cases still compare
        // with, so it is done on a copy.
        var copy = Path.Combine(Path.GetTempPath(), "verdance-locale-continued-" + Guid.NewGuid().ToString("N"));
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, path));
            // File.Copy does not create folders; this makes the copy's root as well as any
            // subfolder.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }

        try
        {
            // Another seed than Play's, but the same one for both continued runs, whose texts are
            // compared with each other.
            using var host = new HeadlessHost(17, copy);
            Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load())), "the content did not start");
            var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
            Assert.True(TestGame.AppData(host).HasSavedCoreSession);
            host.Run(() => lobby.Resolve<LobbySignals>().ContinueRequested.Invoke());
            var core = TestGame.StepUntilScene(host, SceneNames.Core);
            TestGame.StepClosingPopups(host, core, 5);
            return host.Run(() =>
            {
                // Saved first, so that the text shows the record as it stands after a save in this
                // culture.
                core.Resolve<App.Persistence.SaveSystem>().TrySave();
                return SaveText.Write(core.Resolve<CoreData>().state);
            });
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    });

    private static T Under<T>(CultureInfo culture, Func<T> action)
    {
        // Both cultures are kept and put back in the finally, so a failed assertion does not leave
        // a foreign culture to the next test on this thread.
        var (before, beforeUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        try
        {
            return action();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (before, beforeUi);
        }
    }
}
