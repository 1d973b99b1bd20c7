/*
 * Tests the save slot chooser, its confirmation popup and the current-slot label inside a started
 * application. Tests write profile and record files into the fixture's save directory first, then
 * call Open, because the chooser reads them when it appears. Slot 0 uses UserInfo.sav and slot n
 * uses UserInfo plus n, while the screen shows the number one higher. Saving is asynchronous, so
 * Flush must run before a test reads a file that the game may have rewritten.
 */
using System.Globalization;
using Core;
using Foundation;
using Game.Tests.App;
using Util;
using View;

namespace Game.Tests.Slots;

[Collection(SharedState.Name)]
public sealed class SaveSlotTests : IDisposable
{
    private readonly AppFixture app = new();
    private readonly Root root;

    public SaveSlotTests()
    {
        root = app.Started();
        Directory.CreateDirectory(app.SaveDir);
    }

    public void Dispose() => app.Dispose();

    private string Saved(string file) => Path.Combine(app.SaveDir, file);

    /// <summary>
    /// Creates the parent folder as well, so names such as "Records/Log1.sav" work.
    /// </summary>
    private void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Saved(file))!);
        File.WriteAllText(Saved(file), text);
    }

    /// <summary>
    /// Uses the game's own serializer, so the profile has the form the chooser expects; play time
    /// is in seconds.
    /// </summary>
    private static string Profile(double playTime) => Core.Util.SerializeJson(new UserInfo { PlayTime = playTime });

    private SaveSlotSelector Open()
    {
        // The step after building gives the slots a frame to fill in before a test reads them.
        var chooser = app.Host.Templates.Instantiate("SaveSlotSelector", root.Node).GetComponent<SaveSlotSelector>()!;
        app.Host.Step();
        return chooser;
    }

    private void Flush()
    {
        var flushed = app.Services.SaveFile.Flush();
        // Blocks the test thread for up to five seconds without stepping the host.
        Assert.True(SpinWait.SpinUntil(() => flushed.IsCompleted, 5000));
    }

    [Fact]
    public void A_slot_shows_its_number_creation_date_and_play_time()
    {
        // 3725 seconds is 1 hour (3600), 2 minutes (120) and 5 seconds, shown as 01:02:05.
        Write("UserInfo2.sav", Profile(3725));
        var viewer = Open().SlotList[2];
        Assert.Equal("3", viewer.slotName!.Text);
        Assert.Equal(File.GetCreationTime(Saved("UserInfo2.sav")).ToString("d", CultureInfo.InvariantCulture), viewer.createdAt!.Text);
        Assert.Equal("Play time<br>01:02:05", viewer.playTimeText!.Text);
        Assert.StartsWith("Achievements<br>0/", viewer.stars!.Text);
        Assert.StartsWith("Collection<br>", viewer.collectionProgress!.Text);
        Assert.True(viewer.deleteBtn!.Node.Active);
        Assert.False(viewer.empty!.Node.Active);
        // Looking at slot 2 must not select it; the current slot is still 0.
        Assert.Equal(0, app.Services.SaveFile.slot);
    }

    [Fact]
    public void A_hundred_hours_show_in_full()
    {
        // 360,000 / 3600 = 100 hours: the hours neither roll over into days nor get cut to two
        // digits.
        Write("UserInfo1.sav", Profile(360_000));
        Assert.Equal("Play time<br>100:00:00", Open().SlotList[1].playTimeText!.Text);
    }

    [Fact]
    public void An_empty_slot_shows_the_marker_and_choosing_it_writes_its_profile_before_the_slot_is_stored()
    {
        var chooser = Open();
        var viewer = chooser.SlotList[1];
        Assert.True(viewer.empty!.Node.Active);
        Assert.False(viewer.deleteBtn!.Node.Active);
        Assert.Equal(["", "", ""], new[] { viewer.stars!.Text, viewer.collectionProgress!.Text, viewer.playTimeText!.Text });

        // Choose is asynchronous and needs host frames, so it runs on the host's loop while the
        // test steps it.
        var choosing = app.Host.Loop.Run(viewer.Choose);
        Assert.True(app.Host.StepUntil(() => choosing.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.True(File.Exists(Saved("UserInfo1.sav")));
        // The default of -1 tells a preference that was never stored from a stored slot.
        Assert.Equal(1, app.Services.Prefs.GetInt("SaveSlot", -1));
        Assert.Equal(1, app.Services.SaveFile.slot);
        app.Host.Step();
        Assert.True(chooser.IsGone);
    }

    [Fact]
    public void Slot_0_without_play_time_gets_the_sum_of_its_records_and_the_other_slots_never()
    {
        Write("UserInfo.sav", Profile(0));
        Write("UserInfo1.sav", Profile(0));
        // Only the first two records count for slot 0: 700 + 800 = 1500 seconds, shown as
        // 00:25:00. The third belongs to slot 1, and the fourth cannot be parsed and must be
        // passed over without stopping the sum.
        Write("Records/Log1.sav", new Brask.Record { PlayTime = 700, SaveSlotIndex = 0 }.ToJson());
        Write("Records/Log2.sav", new Brask.Record { PlayTime = 800, SaveSlotIndex = 0 }.ToJson());
        Write("Records/Log3.sav", new Brask.Record { PlayTime = 900, SaveSlotIndex = 1 }.ToJson());
        Write("Records/Log4.sav", "not a record");
        var chooser = Open();
        Flush();
        Assert.Equal(1500, Core.Util.DeserializeJson<UserInfo>(File.ReadAllText(Saved("UserInfo.sav"))).PlayTime);
        // Slot 1 stays at 0 although a record of 900 seconds names it.
        Assert.Equal(0, Core.Util.DeserializeJson<UserInfo>(File.ReadAllText(Saved("UserInfo1.sav"))).PlayTime);
        Assert.Equal("Play time<br>00:25:00", chooser.SlotList[0].playTimeText!.Text);
    }

    [Fact]
    public void A_damaged_profile_is_shown_as_damaged_kept_and_choosing_its_slot_never_writes_over_it()
    {
        // The JSON breaks off after a comma, so the file exists but cannot be read. The slot has
        // to show as damaged, not as empty.
        Write("UserInfo1.sav", "{\"PlayTime\": 5, ");
        var viewer = Open().SlotList[1];
        Assert.True(viewer.IsDamaged);
        Assert.True(viewer.damaged!.Node.Active);
        Assert.False(viewer.empty!.Node.Active);
        Assert.Equal("2", viewer.slotName!.Text);

        var choosing = app.Host.Loop.Run(viewer.Choose);
        Assert.True(app.Host.StepUntil(() => choosing.IsCompleted, TimeSpan.FromSeconds(10)));
        Flush();
        // Compares the whole text after pending writes are done, so a rewrite with a fresh profile
        // would be caught. The slot still becomes the current one.
        Assert.Equal("{\"PlayTime\": 5, ", File.ReadAllText(Saved("UserInfo1.sav")));
        Assert.Equal(1, app.Services.SaveFile.slot);
    }

    [Fact]
    public void Deleting_asks_first_removes_only_the_profile_and_the_slot_stays_current()
    {
        app.Services.SaveFile.slot = 2;
        Write("UserInfo2.sav", Profile(10));
        Write("PlayingSession_HotFix2.sav", "{}");
        var chooser = Open();
        var viewer = chooser.SlotList[2];
        // The click only opens the confirmation; the profile is still on disk until yes is
        // pressed.
        viewer.deleteBtn!.Click();
        app.Host.Step();
        var popup = Assert.Single(chooser.Node.GetComponentsInChildren<YesNoPopup>());

        // Escape closes the chooser when no popup is open, so here it must not get through to it.
        // The key is released before going on, so that the later steps do not see it held down.
        app.Input.Press(Raylib_cs.KeyboardKey.Escape);
        app.Host.Step();
        Assert.False(chooser.IsGone);
        Assert.True(File.Exists(Saved("UserInfo2.sav")));
        app.Input.Release(Raylib_cs.KeyboardKey.Escape);
        app.Host.Step();

        popup.yesButton!.Click();
        app.Host.Step();
        Assert.False(File.Exists(Saved("UserInfo2.sav")));
        // The unfinished run of the same slot lives in its own file and must survive the deletion
        // of the profile.
        Assert.True(File.Exists(Saved("PlayingSession_HotFix2.sav")));
        Assert.True(viewer.empty!.Node.Active);
        Assert.Equal(2, app.Services.SaveFile.slot);
        Assert.Empty(chooser.Node.GetComponentsInChildren<YesNoPopup>());
        Assert.False(chooser.IsGone);
    }

    [Fact]
    public void The_popups_yes_runs_its_action_and_closes_it_and_the_checkbox_tells_its_state()
    {
        var popup = new ViewTemplate<YesNoPopup>(app.Host.Templates, "YesNoPopup").Build(root.Node);
        int yes = 0;
        var states = new List<bool>();
        // The first callback counts confirmations; the second collects the state the checkbox
        // reports after each click.
        popup.Init(() => yes++, states.Add);
        app.Host.Step();

        popup.checkbox!.Click();
        Assert.True(popup.checkedObj!.Active);
        popup.checkbox.Click();
        Assert.Equal([true, false], states);
        Assert.False(popup.checkedObj.Active);

        // The F key confirms through ProcessInput: the action runs once and the popup stays.
        // Clicking the button runs it a second time and also marks the popup for destruction.
        app.Input.Press(Raylib_cs.KeyboardKey.F);
        app.Host.Step();
        popup.ProcessInput();
        Assert.Equal(1, yes);
        Assert.False(popup.Node.IsDestroyPending);

        popup.yesButton!.Click();
        Assert.Equal(2, yes);
        Assert.True(popup.Node.IsDestroyPending);
    }

    [Fact]
    public void Cancel_closes_the_chooser_when_no_confirmation_is_open()
    {
        var chooser = Open();
        app.Input.Press(Raylib_cs.KeyboardKey.Escape);
        app.Host.Step(2);
        Assert.True(chooser.IsGone);
    }

    [Fact]
    public void The_slot_label_follows_the_current_slot_within_a_frame()
    {
        var node = new Engine.Host.Node("SlotLabel");
        var label = node.AddComponent<View.Util.Label>();
        var current = node.AddComponent<CurrentSaveSlot>();
        // The label is assigned before the node joins the tree, so it is in place when the
        // component first runs.
        current.slotName = label;
        node.SetParent(root.Node);
        app.Host.Step();
        // Slot indexes start at 0 and the label at 1, so index 0 reads "Slot 1" and index 2 reads
        // "Slot 3".
        Assert.Equal("Slot 1", label.Text);
        app.Services.SaveFile.slot = 2;
        app.Host.Step();
        Assert.Equal("Slot 3", label.Text);
    }
}
