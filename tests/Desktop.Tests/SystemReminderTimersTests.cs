/*
 * Checks the commands by which SystemReminderTimers hands a reminder to systemd, without running
 * them. Recorder takes the place of the command runner: it keeps each command line and answers the
 * question about the manager's state. The tests call Schedule or Cancel, then Flush, and only then
 * read Lines.
 */
using Nuzzleby.StandIns.Shell;

namespace Nuzzleby.Desktop.Tests;

/// <summary>Reminders handed to the computer's service manager as timers that ask the notification daemon to show them.</summary>
public sealed class SystemReminderTimersTests
{
    sealed class Recorder(string state, bool hasTools = true) : SystemReminderTimers.ICommands
    {
        public readonly List<string> Lines = [];

        public int Run(string program, IReadOnlyList<string> arguments, out string output)
        {
            // Process.Start throws this exception for a program that isn't installed, so the
            // timers meet the failure in the form a real machine would give it.
            if (!hasTools) throw new System.ComponentModel.Win32Exception(2, $"{program} not found");
            Lines.Add(program + " " + string.Join(' ', arguments));
            output = arguments.Contains("is-system-running") ? state + "\n" : "";
            return 0;
        }
    }

    [Fact]
    public void A_reminder_becomes_a_timer_under_its_id_replacing_the_old_one_with_its_texts_quoted()
    {
        // A degraded manager still runs timers, so it has to count as available.
        var commands = new Recorder("degraded");
        var timers = new SystemReminderTimers(commands, "Nuzzleby");
        timers.Schedule(1003, "Nuzzleby", "Sam's date isn't over \\o/", new DateTime(2026, 5, 3, 22, 0, 0));
        timers.Cancel(1003);
        timers.Flush();

        Assert.True(timers.Available);
        // Two commands come first, so the stop made by Schedule is at index 2, its systemd-run at
        // 3 and the stop made by Cancel at 4.
        Assert.Equal("systemctl --user stop nuzzleby-reminder-1003.timer", commands.Lines[2]);
        var run = commands.Lines[3];
        Assert.StartsWith("systemd-run --user --collect --unit=nuzzleby-reminder-1003 --on-calendar=2026-05-03 22:00:00 ", run);
        // Quotes and backslashes in a text gain a backslash: Sam's becomes Sam\'s, and \o/ becomes
        // \\o/.
        Assert.EndsWith(@"'Nuzzleby' 0 '' 'Nuzzleby' 'Sam\'s date isn\'t over \\o/' [] {} -1", run);
        Assert.Equal("systemctl --user stop nuzzleby-reminder-1003.timer", commands.Lines[4]);
    }

    [Theory]
    [InlineData("offline", true)]
    [InlineData("", true)]
    [InlineData("running", false)]
    public void Without_a_user_service_manager_or_its_tools_nothing_is_scheduled(string state, bool hasTools)
    {
        var commands = new Recorder(state, hasTools);
        var timers = new SystemReminderTimers(commands, "Nuzzleby");
        timers.Schedule(1001, "Nuzzleby", "Come back", new DateTime(2026, 5, 1, 14, 30, 0));
        timers.Flush();

        Assert.False(timers.Available);
        Assert.DoesNotContain(commands.Lines, l => l.StartsWith("systemd-run", StringComparison.Ordinal));
    }

    [Fact]
    public void Control_characters_are_escaped_so_a_text_stays_one_argument()
    {
        Assert.Equal(@"'a\u000ab'", SystemReminderTimers.Quote("a\nb"));
    }
}
