using Nuzzleby.Engine;
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Timing;
using Nuzzleby.StandIns.Shell;

namespace Nuzzleby.Desktop.Tests;

/// <summary>The desktop's reminders: kept in a file with their times, handed to the game once due.</summary>
public sealed class ReminderFileTests
{
    [Fact]
    public void Reminders_outlive_the_run_and_are_handed_over_once_when_due()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-reminders-").FullName;
        var clock = new ManualClock(new DateTime(2026, 4, 30, 14, 30, 0));
        var world = new World(new WorldOptions(clock, 1, folder, folder));
        var file = new ReminderFile(world);
        file.RegisterChannel("nuz_noti", "Nuzzleby", "Notification of NUZ", "Default");
        file.Schedule(1001, "nuz_noti", "Nuzzleby", "Your date is waiting", new DateTime(2026, 5, 1, 14, 30, 0), "icon_0", "icon_1");
        Assert.False(file.IsDelivered(1001));

        clock.Skip(TimeSpan.FromDays(2));
        var later = new ReminderFile(new World(new WorldOptions(clock, 1, folder, folder)));
        var handed = new List<string>();
        later.Delivered += r => handed.Add(r.Body);
        Assert.True(later.IsDelivered(1001));
        Assert.True(later.IsDelivered(1001));
        Assert.Equal(["Your date is waiting"], handed);
        Assert.Null(later.IsDelivered(1003));
        later.Cancel(1001);
        Assert.Empty(new ReminderFile(world).Reminders);
    }

    [Fact]
    public void A_broken_file_is_kept_aside_and_the_reminders_start_afresh()
    {
        var folder = Directory.CreateTempSubdirectory("nuzzleby-reminders-").FullName;
        File.WriteAllText(Path.Combine(folder, ReminderFile.FileName), "{\"reminders\":[{\"id\":");
        var log = new EngineLog();
        var warnings = new List<string>();
        log.AddSink(e => warnings.Add(e.Message));
        var world = new World(new WorldOptions(new ManualClock(), 1, folder, folder) { Log = log });
        Assert.Empty(new ReminderFile(world).Reminders);
        Assert.Contains(warnings, w => w.Contains("unreadable"));
        Assert.Single(Directory.GetFiles(folder, ReminderFile.FileName + "*"));
    }
}
