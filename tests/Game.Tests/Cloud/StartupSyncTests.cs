/*
 * Checks that a started app fetches cloud profiles through its MobileDataSync component when the
 * player is signed in, and starts no sync otherwise. The first test prepares a saved game on disk,
 * installs the game services before starting the app, then steps the host until the sync task
 * completes.
 */
using System.Text;
using Game.Tests.App;
using Util;

namespace Game.Tests.Cloud;

[Collection(SharedState.Name)]
public sealed class StartupSyncTests
{
    [Fact]
    public void A_signed_in_player_gets_the_cloud_copies_once_the_root_has_started()
    {
        using var cloud = new TempDir();
        var savedGames = new LocalSavedGames(cloud.Path);
        Directory.CreateDirectory(cloud.Path);
        // The blob must be UTF-16 like any committed profile, whereas the meta file beside it is
        // plain JSON text.
        File.WriteAllBytes(Path.Combine(cloud.Path, "UserInfo1.blob"), Encoding.Unicode.GetBytes("{\"PlayTime\":77.0}"));
        File.WriteAllText(Path.Combine(cloud.Path, "UserInfo1.meta"), "{\"Description\":\"Saved game at then\",\"PlayedSeconds\":77.0}");
        using var app = new AppFixture();
        app.Services.GameServices = new DesktopGameServices(savedGames);
        PlayGameCloud.GameServices = app.Services.GameServices;
        PlayGameCloud.ClearCache();
        try
        {
            app.Started();
            var sync = app.Root.Node.GetComponent<MobileDataSync>()!;
            Assert.True(app.Host.StepUntil(() => sync.Sync is { IsCompleted: true }, TimeSpan.FromSeconds(10)));
            // The finished sync may still have queued file writes, so they are flushed before the
            // slot's file is read.
            var flushed = app.Services.SaveFile.Flush();
            Assert.True(SpinWait.SpinUntil(() => flushed.IsCompleted, 5000));
            Assert.Equal("{\"PlayTime\":77.0}", File.ReadAllText(Path.Combine(app.SaveDir, "UserInfo1.sav")));
        }
        finally
        {
            // These services and the cache are static and would otherwise leak into later tests,
            // even after a failed assertion.
            PlayGameCloud.GameServices = new NoGameServices();
            PlayGameCloud.ClearCache();
        }
    }

    [Fact]
    public void A_player_who_never_signs_in_keeps_only_local_profiles()
    {
        using var app = new AppFixture();
        app.Started();
        app.Host.Step(3);
        Assert.Null(app.Root.Node.GetComponent<MobileDataSync>()!.Sync);
    }
}
