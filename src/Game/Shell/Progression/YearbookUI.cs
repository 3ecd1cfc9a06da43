/*
 * Opens on the YearbookEvents.Open event or a direct call to Open, and closes through the close
 * button or Close. The open flag guards both, so a repeated call does nothing. Rows are filled
 * only on opening, while the counter is also refreshed by each EntryUnlocked event, even while the
 * canvas is off.
 */
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Ui;
using Tivaro.Kv;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>The yearbook screen: one row per saved partner, and how many of them are unlocked.</summary>
public sealed class YearbookUI : Component
{
    bool open;

    public required YearbookManager yearbookManager { get; init; }

    /// <summary>The screen's canvas, on while it is open.</summary>
    public required Node canvas { get; init; }

    public required Button closeButton { get; init; }

    public required IReadOnlyList<YearbookEntry> yearbookEntries { get; init; }

    public required Label counterText { get; init; }

    public bool IsOpen => open;

    public event Action? Opened;

    protected override void Awake()
    {
        closeButton.Clicked += Close;
        EventBroadcaster.Subscribe<YearbookEvents.Open>(OnOpen);
        EventBroadcaster.Subscribe<YearbookEvents.EntryUnlocked>(OnEntryUnlocked);
        canvas.SetActive(false);
    }

    protected override void OnDestroy()
    {
        EventBroadcaster.Unsubscribe<YearbookEvents.Open>(OnOpen);
        EventBroadcaster.Unsubscribe<YearbookEvents.EntryUnlocked>(OnEntryUnlocked);
    }

    void OnOpen(YearbookEvents.Open e) => Open();

    public void Open()
    {
        if (open) return;
        open = true;
        canvas.SetActive(true);
        var entries = yearbookManager.Entries;
        // Rows pair with entries by index: with 8 rows and 5 entries, rows 0 to 4 are filled and 5
        // to 7 hidden. Entries beyond the last row are not shown.
        for (var i = 0; i < yearbookEntries.Count; i++)
        {
            var row = yearbookEntries[i];
            row.Node.SetActive(i < entries.Count);
            if (i < entries.Count) row.Fetch(entries[i]);
        }
        ShowCount();
        // Raised last, so handlers find IsOpen true and the rows and counter already filled.
        Opened?.Invoke();
    }

    public void Close()
    {
        if (!open) return;
        open = false;
        canvas.SetActive(false);
    }

    void OnEntryUnlocked(YearbookEvents.EntryUnlocked e) => ShowCount();

    void ShowCount()
    {
        var (unlocked, total) = yearbookManager.GetUnlockedCount();
        counterText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", unlocked, total);
    }
}
