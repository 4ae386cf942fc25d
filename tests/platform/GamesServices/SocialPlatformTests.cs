/*
 * Checks the static SocialPlatform against a scripted client: the order of sign-in attempts, the
 * answers given while signed out, and when an upload counts as in progress. Because the state is
 * static, each test that touches it goes through Use first, which installs a fresh client and
 * resets the platform. The last test needs neither, as it only looks at the metadata built for a
 * write.
 */
using Vantor.SocialPlatforms;
using Vantor.SocialPlatforms.Android;
using Verdance.Engine;

namespace Verdance.Platform.Tests.GamesServices;

public sealed class SocialPlatformTests
{
    private static ScriptedGamesClient Use(ScriptedGamesClient client)
    {
        // Installed before Reset, so a client created from the reset onwards comes from this
        // factory.
        SocialPlatformFactory.CreateClient = () => client;
        SocialPlatform.Reset();
        return client;
    }

    /// <summary>
    /// In the first row the interactive result would be a failure, but it is never asked for,
    /// because the silent attempt succeeded.
    /// </summary>
    [Theory]
    [InlineData(SignInStatus.Success, SignInStatus.Canceled, true, "silent")]
    [InlineData(SignInStatus.Canceled, SignInStatus.Success, true, "silent,interactive")]
    [InlineData(SignInStatus.Canceled, SignInStatus.Canceled, false, "silent,interactive")]
    public void Sign_in_is_silent_first_and_interactive_when_that_fails(SignInStatus silent, SignInStatus interactive, bool expected, string calls)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var client = Use(new ScriptedGamesClient { Silent = silent, Interactive = interactive });
            // Starts as null, so a callback that never ran would not pass for an answer of false.
            bool? result = null;
            SocialPlatform.Authenticate(success => result = success);

            Assert.Equal(expected, result);
            Assert.Equal(calls, string.Join(",", client.Calls));
        });
    }

    [Fact]
    public void Signed_out_operations_answer_false_or_none_at_once()
    {
        using var host = new HeadlessHost();
        host.Log.Expect("[SocialPlatform] NOT Authenticated");
        host.Run(() =>
        {
            // Authenticate is not called, so the client stays signed out although its scripted
            // sign-in would succeed.
            Use(new ScriptedGamesClient());
            (string, bool)? unlocked = null;
            // Starts with content, so the null found later can only have come from the callback.
            byte[]? loaded = [1];
            SocialPlatform.UnlockAchievement("first", (id, ok) => unlocked = (id, ok));
            SocialPlatform.Load("cloud.data", (_, bytes) => loaded = bytes);
            SocialPlatform.Save("cloud.data", [1]);

            Assert.Equal(("first", false), unlocked);
            Assert.Null(loaded);
            Assert.False(SocialPlatform.SaveInProgress);
        });
    }

    [Fact]
    public void An_upload_is_in_progress_until_the_platform_answers_and_an_empty_one_never_opens_the_file()
    {
        using var host = new HeadlessHost();
        host.Log.Expect("[SaveDataRequest] Send fileName or data is empty");
        host.Run(() =>
        {
            var client = Use(new ScriptedGamesClient());
            SocialPlatform.Authenticate(_ => { });
            // The scripted client opens the file at once but leaves the commit unanswered, which
            // holds the upload in progress.
            SocialPlatform.Save("cloud.data", [7, 8]);
            Assert.True(SocialPlatform.SaveInProgress);
            Assert.Contains("open cloud.data ReadNetworkOnly UseLongestPlaytime", client.Calls);
            client.PendingCommit!(SavedGameRequestStatus.Success, null);
            Assert.False(SocialPlatform.SaveInProgress);

            // Removes the "open" entry of the first upload, which would otherwise make the next
            // check fail.
            client.Calls.Clear();
            SocialPlatform.Save("cloud.data", []);
            Assert.DoesNotContain(client.Calls, call => call.StartsWith("open"));
            Assert.False(SocialPlatform.SaveInProgress);

            // An empty stored file must load as null, not as an empty array, so callers see it as
            // no save.
            client.Stored = [];
            byte[]? loaded = [1];
            SocialPlatform.Load("cloud.data", (_, bytes) => loaded = bytes);
            Assert.Null(loaded);

            SocialPlatform.IncrementAchievement("steps", 3, 0.9f, (_, _) => { });
            Assert.Contains("increment 3", client.Calls);
        });
    }

    [Fact]
    public void A_write_stamps_its_moment_as_the_played_time()
    {
        var moment = new DateTime(2025, 3, 5, 14, 7, 9);
        var update = SaveDataRequestAndroid.MetadataUpdate(moment);

        // The played time is the span from DateTime.MinValue to the write, so a later write has a
        // longer one. Opening with UseLongestPlaytime therefore settles a conflict in favour of
        // the newest save.
        Assert.Equal(moment - DateTime.MinValue, update.PlayedTime);
        Assert.StartsWith("Saved game at ", update.Description);
        // "G" formats by the current culture, so the expected text is built the same way and not
        // written out.
        Assert.Contains(moment.ToString("G"), update.Description);
    }
}
