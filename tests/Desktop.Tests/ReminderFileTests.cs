/*
 * Tests how ReminderFile keeps reminders across runs, with worlds on a temporary folder and a
 * clock moved by hand. A change stays in memory until the world's next frame starts a write in the
 * background; Quit writes what is left and waits for it. The tests read the file directly or open
 * a second ReminderFile on the same folder, which stands for a later run of the game.
 */
using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Storage;
using Nuzzleby.Engine.Timing;
using Nuzzleby.StandIns.Shell;

namespace Nuzzleby.Desktop.Tests;

/// <summary>The desktop's reminders: kept in a file with their times, handed to the game once due.</summary>
public sealed class ReminderFileTests
{
    /// <summary>
    /// Exactly one day after the time at which the first test's clock starts.
    /// </summary>
    static readonly DateTime Tomorrow = new(2026, 5, 1, 14, 30, 0);

    static string NewFolder() => Directory.CreateTempSubdirectory("nuzzleby-reminders-").FullName;

    [Fact]
    public void Reminders_outlive_the_run_and_are_handed_over_once_when_due()
    {
        var folder = NewFolder();
        var clock = new ManualClock(new DateTime(2026, 4, 30, 14, 30, 0));
        var world = new World(new WorldOptions(clock, 1, folder, folder));
        var file = new ReminderFile(world);
        file.RegisterChannel("nuz_noti", "Nuzzleby", "Notification of NUZ", "Default");
        file.Schedule(1001, "nuz_noti", "Nuzzleby", "Your date is waiting", Tomorrow, "icon_0", "icon_1");
        // The answer has three values: false for a reminder not yet due, true for one that is due,
        // and null for an id that is not known, as 1003 below.
        Assert.False(file.IsDelivered(1001));
        world.Frame();

        // The clock now stands at 2 May, 14:30, a day past the reminder's time.
        clock.Skip(TimeSpan.FromDays(2));
        var laterWorld = new World(new WorldOptions(clock, 1, folder, folder));
        var later = new ReminderFile(laterWorld);
        var handed = new List<string>();
        later.Delivered += r => handed.Add(r.Body);
        Assert.True(later.IsDelivered(1001));
        // Asking again still answers true but must not raise Delivered a second time, so the list
        // keeps one entry.
        Assert.True(later.IsDelivered(1001));
        Assert.Equal(["Your date is waiting"], handed);
        Assert.Null(later.IsDelivered(1003));
        later.Cancel(1001);
        laterWorld.Quit();
        // A fresh reader on the same folder finds nothing, so the cancellation reached the disk
        // and not just the memory of the run that made it.
        Assert.Empty(new ReminderFile(world).Reminders);
    }

    [Fact]
    public void A_change_is_on_disk_once_its_frame_write_finished_and_quit_waits_for_the_last()
    {
        var folder = NewFolder();
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder));
        var file = new ReminderFile(world);
        file.Schedule(1, "nuz_noti", "Nuzzleby", "Come back for your coins", Tomorrow, "icon_0", "icon_1");
        // Scheduling alone writes nothing; the frame below starts the write.
        Assert.False(File.Exists(file.FilePath));
        world.Frame();
        // What the disk holds once the write is done is all a kill leaves.
        SavedFile.WaitForWrite(file.FilePath);
        Assert.Contains("Come back for your coins", File.ReadAllText(file.FilePath));

        file.Schedule(2, "nuz_noti", "Nuzzleby", "Your date is waiting", Tomorrow, "icon_0", "icon_1");
        // No frame runs after the second change, so Quit itself has to save it.
        world.Quit();
        Assert.Contains("Your date is waiting", File.ReadAllText(file.FilePath));
    }

    [Fact]
    public void A_burst_of_changes_in_a_frame_is_one_write()
    {
        var folder = NewFolder();
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder));
        var file = new ReminderFile(world);
        file.RegisterChannel("nuz_noti", "Nuzzleby", "Notification of NUZ", "Default");
        for (var id = 0; id < 8; id++) file.Schedule(id, "nuz_noti", "Nuzzleby", $"Reminder {id}", Tomorrow, "icon_0", "icon_1");
        // With the channel and the eight reminders this makes ten changes before the first frame.
        // Ids 0 to 7 without 3 leave the seven reminders counted at the end.
        file.Cancel(3);
        world.Frame();
        world.Quit();
        // Every write after the first keeps the one before it as the backup.
        Assert.False(File.Exists(Files.BackupOf(file.FilePath)));
        Assert.Equal(7, new ReminderFile(world).Reminders.Count);
    }

    [Fact]
    public void A_failed_write_is_reported_once_and_made_again_on_the_next_change()
    {
        var folder = NewFolder();
        var log = new EngineLog();
        var warnings = new List<string>();
        log.AddSink(e => warnings.Add(e.Message));
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder) { Log = log });
        var file = new ReminderFile(world);
        // A folder where the new file goes makes every write fail.
        var blocker = Directory.CreateDirectory(file.FilePath + ".new");
        file.Schedule(1, "nuz_noti", "Nuzzleby", "Come back for your coins", Tomorrow, "icon_0", "icon_1");
        world.RunFrames(3);
        SavedFile.WaitForWrite(file.FilePath);
        // The further frames give the failure time to be reported, and would bring out a second
        // warning if the write were tried again without a new change.
        world.RunFrames(3);
        SavedFile.WaitForWrite(file.FilePath);
        Assert.Single(warnings, w => w.Contains("could not be saved") && w.Contains(file.FilePath));

        blocker.Delete();
        // The new change sets off another write, and it carries the whole present state: reminder
        // 1 is gone and only 2 is read back.
        file.Cancel(1);
        file.Schedule(2, "nuz_noti", "Nuzzleby", "Your date is waiting", Tomorrow, "icon_0", "icon_1");
        world.Quit();
        Assert.Equal([2], new ReminderFile(world).Reminders.Select(r => r.Id));
    }

    [Fact]
    public void A_broken_file_is_kept_aside_and_the_reminders_start_afresh()
    {
        var folder = NewFolder();
        // The text breaks off in the middle of a reminder, as a half-written file would.
        File.WriteAllText(Path.Combine(folder, ReminderFile.FileName), "{\"reminders\":[{\"id\":");
        var log = new EngineLog();
        var warnings = new List<string>();
        log.AddSink(e => warnings.Add(e.Message));
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder) { Log = log });
        Assert.Empty(new ReminderFile(world).Reminders);
        Assert.Contains(warnings, w => w.Contains("unreadable"));
        // The pattern matches the plain name and any longer one, so a single match means the
        // broken file still exists under one name and no fresh file has been written beside it.
        Assert.Single(Directory.GetFiles(folder, ReminderFile.FileName + "*"));
    }
}
