/*
 * Checks that LocalGamesClient gets past an achievements file it cannot use: the old content is
 * kept under another name with a warning, and the unlock goes into a new file. The damage is text
 * that is not JSON, a list cut off midway, and valid JSON that is an object where a list is
 * expected.
 */
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;
using Verdance.Platform.SocialPlatforms.Local;

namespace Verdance.Platform.Tests.GamesServices;

public sealed class LocalGamesClientTests
{
    [Theory]
    [InlineData("\u0001} not a list {")]
    [InlineData("[{\"Id\":\"first\",\"IsUnlocked\":")]
    [InlineData("{\"Id\":7}")]
    public void A_damaged_achievements_file_is_kept_aside_before_the_next_unlock_writes_a_new_one(string damaged)
    {
        using var host = new HeadlessHost();
        var folder = host.Platform.DataFolder;
        var path = Path.Combine(folder, LocalGamesClient.AchievementsFile);
        File.WriteAllText(path, damaged);
        host.Run(() =>
        {
            var client = new LocalGamesClient(folder);
            var stored = false;
            client.UnlockAchievement("first", ok => stored = ok);
            Assert.True(stored);

            IReadOnlyList<GameAchievement>? list = null;
            // A second client on the same folder has to read the file, so this proves the unlock
            // reached the disk and not just the first client's memory.
            new LocalGamesClient(folder).LoadAchievements(read => list = read);
            Assert.Equal([new GameAchievement("first", true, 0)], list);
        });

        // Exactly one copy may exist, so reading the new file must not set it aside as well.
        var aside = Assert.Single(Directory.GetFiles(folder, LocalGamesClient.AchievementsFile + ".unreadable-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(host.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(Path.GetFileName(aside)));
    }
}
