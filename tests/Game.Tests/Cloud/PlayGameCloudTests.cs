/*
 * Checks PlayGameCloud's save, load and delete against saved games kept in a folder, and the way
 * BraskFile mirrors the profile through them. Tests compare the raw blob and meta files, the
 * returned CloudLoad and the logged errors. The fixture's Fail and Delay hooks act on one
 * operation by name (Open, Read or Commit), which lets a test break a single step. PlayGameCloud
 * keeps its settings and cache in static state, so the fixture resets them on disposal.
 */
using System.Text;
using Core;
using Util;

namespace Game.Tests.Cloud;

[Collection(SharedState.Name)]
public sealed class PlayGameCloudTests : IDisposable
{
    private readonly CloudFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public async Task Saving_a_slots_profile_commits_its_utf16_text_with_a_description_and_its_play_time()
    {
        // The Korean and Chinese characters show that the text survives encoding. Each UTF-16 code
        // unit takes two bytes, so the blob is exactly twice the string's length, with no byte
        // order mark in front.
        var text = CloudFixture.Profile(3725, "Ach_FirstWin", "중독 中毒");
        await new BraskFile { slot = 1 }.Save(BraskFile.FileName.UserInfo, text);
        // Awaiting the local save does not promise that the cloud copy is finished, so the test
        // polls for it. The meta file is awaited separately below because it may appear later than
        // the blob.
        Assert.True(SpinWait.SpinUntil(() => f.Blob("UserInfo1") is not null, 5000));

        var bytes = File.ReadAllBytes(Path.Combine(f.CloudDir, "UserInfo1.blob"));
        Assert.Equal(text.Length * 2, bytes.Length);
        Assert.Equal(Encoding.Unicode.GetBytes(text), bytes);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(f.CloudDir, "UserInfo1.meta")), 5000));
        var meta = JsonData.Parse(File.ReadAllText(Path.Combine(f.CloudDir, "UserInfo1.meta")));
        Assert.StartsWith("Saved game at ", meta["Description"].GetString());
        Assert.Equal(3725, meta["PlayedSeconds"].GetDouble());
        Assert.Equal(text, f.Local("UserInfo1.sav"));
    }

    [Fact]
    public async Task A_load_gives_the_committed_text_and_a_name_never_committed_is_an_empty_success_of_its_own_kind()
    {
        await f.Commit("UserInfo", "{\"PlayTime\":5.0}");
        Assert.Equal(new CloudLoad(true, "{\"PlayTime\":5.0}", false), await PlayGameCloud.Load("UserInfo"));
        // A name without a saved game loads successfully with an empty text. Only NeverCommitted
        // tells it apart from a game whose committed text is empty.
        var fresh = await PlayGameCloud.Load("UserInfo2");
        Assert.True(fresh.Succeeded);
        Assert.Equal("", fresh.Text);
        Assert.True(fresh.NeverCommitted);
    }

    [Theory]
    [InlineData("Failed")]
    [InlineData("TimedOut")]
    public async Task A_failed_or_unanswered_read_is_logged_and_reported_as_a_failure_never_as_an_empty_text(string how)
    {
        await f.Commit("UserInfo", "{}");
        if (how == "TimedOut")
        {
            // The read never answers, so the load can end only through the timeout; 200
            // milliseconds keeps the test short.
            PlayGameCloud.WaitTimeout = TimeSpan.FromMilliseconds(200);
            f.SavedGames.Delay = (op, _) => op == "Read" ? Timeout.InfiniteTimeSpan : TimeSpan.Zero;
        }
        else
        {
            f.SavedGames.Fail = (op, _) => op == "Read" ? SavedGameStatus.Failed : null;
        }
        CloudLoad? outcome = null;
        await PlayGameCloud.Load("UserInfo", o => outcome = o);
        // The caller must get CloudLoad.Failed instead of an empty text, since a sync could
        // mistake emptiness for a missing cloud profile.
        Assert.Equal(CloudLoad.Failed, outcome);
        Assert.Contains($"Failed to PlayGameCloud Load ({how})", f.Errors);
    }

    [Fact]
    public async Task A_blob_with_an_odd_byte_count_is_a_failed_read_and_is_kept_aside()
    {
        Directory.CreateDirectory(f.CloudDir);
        // Three bytes cannot be whole UTF-16 units of two bytes each. The load reports
        // CorruptedData, and the blob is moved to a .bad name, leaving its old name free.
        File.WriteAllBytes(Path.Combine(f.CloudDir, "UserInfo.blob"), [0x7B, 0x00, 0x7D]);
        Assert.False((await PlayGameCloud.Load("UserInfo")).Succeeded);
        Assert.Contains("Failed to PlayGameCloud Load (CorruptedData)", f.Errors);
        Assert.Single(Directory.GetFiles(f.CloudDir, "UserInfo.blob.*.bad"));
        Assert.False(File.Exists(Path.Combine(f.CloudDir, "UserInfo.blob")));
    }

    [Fact]
    public async Task A_failed_commit_is_logged_and_the_local_profile_is_written_all_the_same()
    {
        f.SavedGames.Fail = (op, _) => op == "Commit" ? SavedGameStatus.Failed : null;
        await PlayGameCloud.Save("UserInfo", "{}");
        Assert.Contains("Failed to PlayGameCloud Save (Failed)", f.Errors);
        // The failure hook is still in place, so the mirrored commit of this save fails too, yet
        // the local file must hold the new text.
        await new BraskFile().Save(BraskFile.FileName.UserInfo, "{\"PlayTime\":1.0}");
        Assert.Equal("{\"PlayTime\":1.0}", f.Local());
    }

    [Fact]
    public async Task A_saved_game_that_cannot_be_opened_gets_no_commit_and_no_delete()
    {
        await f.Commit("UserInfo", "{\"PlayTime\":1.0}");
        // Clearing the cache after the commit makes the following calls open the saved game anew
        // and meet the failure set next.
        PlayGameCloud.ClearCache();
        f.SavedGames.Fail = (op, _) => op == "Open" ? SavedGameStatus.NotSignedIn : null;
        await PlayGameCloud.Save("UserInfo", "{\"PlayTime\":2.0}");
        await PlayGameCloud.Delete("UserInfo");
        Assert.Equal("{\"PlayTime\":1.0}", f.Blob("UserInfo"));
    }

    [Fact]
    public async Task Two_operations_on_a_name_opened_at_the_same_time_both_go_through()
    {
        // Slowing every open by 100 milliseconds makes the second operation arrive while the first
        // is still opening the same name. The load's result is left unchecked, because it may run
        // before or after the commit.
        f.SavedGames.Delay = (op, _) => op == "Open" ? TimeSpan.FromMilliseconds(100) : TimeSpan.Zero;
        await Task.WhenAll(PlayGameCloud.Save("UserInfo", "{\"PlayTime\":1.0}"), PlayGameCloud.Load("UserInfo"));
        Assert.Equal("{\"PlayTime\":1.0}", f.Blob("UserInfo"));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public async Task Deleting_the_profile_deletes_its_cloud_copy()
    {
        await f.Commit("UserInfo2", "{}");
        // Delete returns nothing to await, so the test polls until the blob is gone.
        new BraskFile { slot = 2 }.Delete(BraskFile.FileName.UserInfo);
        Assert.True(SpinWait.SpinUntil(() => f.Blob("UserInfo2") is null, 5000));
    }
}
