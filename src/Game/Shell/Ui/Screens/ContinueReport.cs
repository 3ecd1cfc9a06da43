using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The clear screen's report while the game has no yearbook: one button that goes on, once per clear.</summary>
public sealed class ContinueReport : Component, IStageClearReport
{
    bool shown;

    public required Button continueButton { get; init; }

    public UIRect Rect => Node.GetComponent<UIRect>() ?? Node.AddComponent<UIRect>();

    public event Action? OnNext;

    /// <summary>Raised when the report shows, for its entrance.</summary>
    public event Action? Shown;

    protected override void Awake() => continueButton.Clicked += Next;

    public void Show(StageClearData clearData)
    {
        shown = true;
        continueButton.Interactable = true;
        Shown?.Invoke();
    }

    void Next()
    {
        // A second tap, or a second finger in the same frame, goes on only once.
        if (!shown) return;
        shown = false;
        continueButton.Interactable = false;
        OnNext?.Invoke();
    }

    public void CleanUp() => shown = false;
}
