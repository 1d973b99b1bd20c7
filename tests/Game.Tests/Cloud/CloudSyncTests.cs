/*
 * Checks how CloudSync reconciles local profiles with their cloud copies and reports completed
 * achievements to the platform. Most tests write a local file, commit a cloud text, run the sync,
 * flush the writer and then compare both sides. The fixture supplies a temporary save directory
 * and a folder of saved games, and can make a chosen cloud operation fail. Slot 0 uses the name
 * UserInfo, while slots 1 and 2 append their number. Achievement tests swap in a platform double
 * that records what it is told.
 */
using Core;
using Util;

namespace Game.Tests.Cloud;

[Collection(SharedState.Name)]
public sealed class CloudSyncTests : IDisposable
{
    private readonly CloudFixture f = new();

    public void Dispose() => f.Dispose();

    private CloudSync Sync() => new(f.Services, f.Writer);

    /// <summary>
    /// The flush has to come before any assertion on files, because the sync hands its local writes
    /// to the fixture's writer.
    /// </summary>
    private async Task SyncSlot0()
    {
        await Sync().SyncSlot(0);
        await f.Writer.Flush();
    }

    /// <summary>
    /// Play time decides. With 100 local and 200 cloud, the cloud text replaces the local file;
    /// with 300 against 200, or a tie at 200, the local text stays and is uploaded. Either way both
    /// sides end up equal, which is why one expected text is compared twice.
    /// </summary>
    [Theory]
    [InlineData(100, 200, "cloud")]
    [InlineData(300, 200, "local")]
    [InlineData(200, 200, "local")]
    public async Task The_longer_played_profile_wins_ties_keep_the_local_one_and_a_local_winner_is_uploaded(double local, double cloud, string winner)
    {
        var ours = CloudFixture.Profile(local, "ours");
        var theirs = CloudFixture.Profile(cloud, "theirs");
        f.WriteLocal(ours);
        await f.Commit("UserInfo", theirs);

        await SyncSlot0();
        var expected = winner == "cloud" ? theirs : ours;
        Assert.Equal(expected, f.Local());
        Assert.Equal(expected, f.Blob("UserInfo"));
    }

    /// <summary>
    /// "never committed" matches neither condition below, so the cloud folder stays without that
    /// saved game. In each of the three cases the local profile survives and becomes the cloud
    /// copy.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("never committed")]
    [InlineData("no profile")]
    public async Task An_empty_missing_or_unreadable_cloud_copy_never_deletes_or_overwrites_the_local_profile(string cloud)
    {
        var ours = CloudFixture.Profile(50);
        f.WriteLocal(ours);
        if (cloud == "empty")
            await f.Commit("UserInfo", "");
        if (cloud == "no profile")
            await f.Commit("UserInfo", "{ truncated");

        await SyncSlot0();
        Assert.Equal(ours, f.Local());
        Assert.Equal(ours, f.Blob("UserInfo"));
    }

    [Fact]
    public async Task A_failed_cloud_read_keeps_the_local_profile_and_uploads_nothing()
    {
        f.WriteLocal(CloudFixture.Profile(50));
        await f.Commit("UserInfo", CloudFixture.Profile(500));
        // The failure is set after the commit and hits only reads. The cloud copy has the longer
        // play time, 500 against 50, so an upload here would destroy the better profile; a failed
        // read must not be taken for an empty one.
        f.SavedGames.Fail = (op, _) => op == "Read" ? SavedGameStatus.Failed : null;
        await SyncSlot0();
        Assert.Equal(CloudFixture.Profile(50), f.Local());
        Assert.Equal(CloudFixture.Profile(500), f.Blob("UserInfo"));
    }

    [Fact]
    public async Task A_local_profile_that_does_not_read_is_kept_aside_before_the_cloud_copy_replaces_it()
    {
        // The JSON is cut off before its closing brace, so no play time can be compared. The
        // damaged text must still be found, unchanged, in exactly one .bad file.
        f.WriteLocal("{\"PlayTime\": 9");
        await f.Commit("UserInfo", CloudFixture.Profile(5));
        await SyncSlot0();
        Assert.Equal(CloudFixture.Profile(5), f.Local());
        Assert.Equal("{\"PlayTime\": 9", File.ReadAllText(Assert.Single(Directory.GetFiles(f.SaveDir, "UserInfo.sav.*.bad"))));
    }

    [Fact]
    public async Task Every_slot_is_synced_and_a_slot_without_a_local_profile_gets_its_cloud_copy()
    {
        await f.Commit("UserInfo1", CloudFixture.Profile(10));
        await f.Commit("UserInfo2", CloudFixture.Profile(20));
        f.WriteLocal(CloudFixture.Profile(30), "UserInfo2.sav");
        // Slot 0 has no copy on either side and stays absent, slot 1 has only a cloud copy and
        // receives it, and slot 2 keeps its local 30 against the cloud's 20.
        await Sync().Run(null, 0);
        await f.Writer.Flush();
        Assert.Equal("", f.Local());
        Assert.Equal(CloudFixture.Profile(10), f.Local("UserInfo1.sav"));
        Assert.Equal(CloudFixture.Profile(30), f.Local("UserInfo2.sav"));
    }

    [Fact]
    public async Task Completed_achievements_the_platform_does_not_show_as_completed_are_reported()
    {
        var table = new MasterTable
        {
            MasterAchievements =
            [
                new() { Id = "A", MobileIdentifier = "play-a", Enabled = true },
                new() { Id = "B", MobileIdentifier = "play-b", Enabled = true },
                new() { Id = "C", MobileIdentifier = "play-c", Enabled = true },
            ],
        };
        // "Gone" has no entry in the table and must be passed over without stopping C, which
        // follows it.
        f.WriteLocal(CloudFixture.Profile(1, "A", "B", "Gone", "C"), "UserInfo1.sav");
        // B is listed as completed and is skipped. C is listed as not completed and A is not
        // listed at all, so both are reported at 100.
        var platform = new ListedAchievements([new("play-b", true), new("play-c", false)]);
        await new CloudSync(new ServicesWith(f.Services, platform), f.Writer).PushAchievements(table, 1);
        Assert.Equal([("play-a", 100d), ("play-c", 100d)], platform.Reported);

        // A null list means the platform's state is unknown, so every completed achievement in the
        // table is reported, B included.
        var unlisted = new ListedAchievements(null);
        await new CloudSync(new ServicesWith(f.Services, unlisted), f.Writer).PushAchievements(table, 1);
        Assert.Equal(["play-a", "play-b", "play-c"], unlisted.Reported.Select(r => r.Id));
    }

    /// <summary>
    /// Answers both calls at once on the caller's thread and accepts every report, so Reported
    /// holds the ids in the order they were sent.
    /// </summary>
    private sealed class ListedAchievements(IReadOnlyList<PlatformAchievement>? listed) : IPlatformAchievements
    {
        public List<(string Id, double Progress)> Reported { get; } = [];

        public void Load(Action<IReadOnlyList<PlatformAchievement>?> done) => done(listed);

        public void ReportProgress(string id, double progress, Action<bool> done)
        {
            Reported.Add((id, progress));
            done(true);
        }
    }

    /// <summary>
    /// Forwards everything to the inner services except the achievements, which come from the given
    /// double.
    /// </summary>
    private sealed class ServicesWith(IGameServices inner, IPlatformAchievements achievements) : IGameServices
    {
        public bool IsSignedIn => inner.IsSignedIn;
        public ISavedGames SavedGames => inner.SavedGames;
        public IPlatformAchievements Achievements => achievements;
        public void Activate() => inner.Activate();
        public void SignIn(Action<bool> done) => inner.SignIn(done);
    }
}
