/*
 * Checks that saved data outlives the object that wrote it and that a failing disk loses nothing
 * silently. The Preferences tests write through one instance and read through a fresh one on the
 * same folder, so the values must have come from disk. Corrupt files, blocked writes and an
 * unusable folder are staged with real files, while SavedFile is tested on its own with a text
 * callback that the test can hold.
 */
using Nuzzleby.Engine.Diagnostics;
using Nuzzleby.Engine.Storage;

namespace Nuzzleby.Engine.Tests;

public sealed class StorageTests
{
    static string NewFolder() => Path.Combine(Path.GetTempPath(), $"nuzzleby-prefs-{Guid.NewGuid():N}");

    [Fact]
    public void Preferences_survive_a_restart()
    {
        var folder = NewFolder();
        var first = new Preferences(folder, new EngineLog());
        first.SetInt("played_once", 1);
        first.SetString("player_data", "{\"coin\":1450}");
        first.SetFloat("volume", 0.5f);
        Assert.True(first.Save());
        var second = new Preferences(folder, new EngineLog());
        Assert.Equal(1, second.GetInt("played_once"));
        Assert.Equal("{\"coin\":1450}", second.GetString("player_data"));
        Assert.Equal(0.5f, second.GetFloat("volume"));
        Assert.Equal(7, second.GetInt("missing", 7));
    }

    /// <summary>
    /// The four rows fail at different depths: JSON cut short, text that is no JSON, valid JSON
    /// that is not an object, and the right shape with a string where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"a\":")]
    [InlineData("garbage \u0000 bytes")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"a\":\"text\"}}")]
    public void A_corrupt_file_is_logged_kept_aside_and_the_last_good_copy_used(string corrupt)
    {
        var folder = NewFolder();
        var log = new EngineLog();
        var errors = new List<string>();
        log.AddSink(e =>
        {
            if (e.Level == LogLevel.Error) errors.Add(e.Message);
        });
        var good = new Preferences(folder, log);
        good.SetInt("level", 3);
        good.Save();
        // Saved twice so that an earlier copy exists. The corrupt text replaces the file holding
        // 4, so the 3 expected below can only come from the save before it.
        good.SetInt("level", 4);
        good.Save();
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), corrupt);
        var loaded = new Preferences(folder, log);
        Assert.Equal(3, loaded.GetInt("level"));
        Assert.Single(errors);
        var aside = Directory.GetFiles(folder, Preferences.FileName + ".bad-*");
        Assert.Single(aside);
        Assert.Equal(corrupt, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void A_write_that_fails_is_reported_and_made_again_on_the_next_save()
    {
        var folder = NewFolder();
        var log = new EngineLog();
        var errors = new List<string>();
        log.AddSink(e =>
        {
            if (e.Level == LogLevel.Error) errors.Add(e.Message);
        });
        var preferences = new Preferences(folder, log);
        // A folder where the new file goes makes every write fail.
        var blocker = Directory.CreateDirectory(Path.Combine(folder, Preferences.FileName + ".new"));
        preferences.SetInt("coins", 20);
        Assert.False(preferences.Save());
        Assert.NotEmpty(errors);
        Assert.True(preferences.IsDirty);
        // The value is not set again: the dirty flag left by the failed save is what makes the
        // next Save write 20.
        blocker.Delete();
        Assert.True(preferences.Save());
        Assert.Equal(20, new Preferences(folder, new EngineLog()).GetInt("coins"));
    }

    [Fact]
    public void Changes_made_while_a_write_runs_are_written_together_by_one_more_write()
    {
        var path = Path.Combine(Directory.CreateDirectory(NewFolder()).FullName, "saved.json");
        using var firstWriteHeld = new ManualResetEventSlim();
        var version = 0;
        var texts = new List<string>();
        // The callback waits until the test sets the event, which keeps the first write unfinished
        // while more changes arrive.
        var file = new SavedFile(path, () =>
        {
            firstWriteHeld.Wait();
            lock (texts) texts.Add($"{Volatile.Read(ref version)}");
            return $"{Volatile.Read(ref version)}";
        }, exception => throw exception);
        // Nothing has changed yet, so Save succeeds without asking for the text. If it asked, it
        // would wait on an event that is set only further down.
        Assert.True(file.Save());
        Assert.Empty(texts);

        // StartSave has to return while the write is held, since the event is set only after this
        // loop.
        for (var frame = 1; frame <= 10; frame++)
        {
            Volatile.Write(ref version, frame);
            file.Changed();
            file.StartSave();
        }
        firstWriteHeld.Set();
        Assert.True(file.Save());
        // Ten changes may cost two texts at most: the held one, and one more for what changed
        // meanwhile. Both read the version after the event is set, so both say 10.
        Assert.InRange(texts.Count, 1, 2);
        Assert.Equal("10", File.ReadAllText(path));
        Assert.False(file.IsDirty);
    }

    [Fact]
    public void An_unwritable_data_folder_is_a_plain_error_naming_it()
    {
        // A file stands where the parent folder should be, so the data folder below it cannot be
        // created, whatever rights the user has.
        var blocker = Path.Combine(Path.GetTempPath(), $"nuzzleby-file-{Guid.NewGuid():N}");
        File.WriteAllText(blocker, "a file where a folder should be");
        var folder = Path.Combine(blocker, "data");
        var error = Assert.Throws<DataFolderException>(() => new Preferences(folder, new EngineLog()));
        Assert.Contains(folder, error.Message);
    }
}
