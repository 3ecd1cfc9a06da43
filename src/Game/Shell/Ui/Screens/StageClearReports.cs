using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>The clear screen's first report (the partner's progress); it says when the player wants to go on.</summary>
public interface IStageClearReport
{
    UIRect Rect { get; }

    void Show(StageClearData clearData);

    void CleanUp();

    event Action? OnNext;
}

/// <summary>The clear screen's second report (the makeover's progress), reached only with the makeover switched on.</summary>
public interface ISkinProgressReport
{
    UIRect Rect { get; }

    void Setup(StageClearData clearData);

    void Play(StageClearData clearData);

    void CleanUp();
}
