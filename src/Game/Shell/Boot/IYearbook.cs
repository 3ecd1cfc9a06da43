using Nuzzleby.Game.Shell.Progression;

namespace Nuzzleby.Game.Shell.Boot;

/// <summary>
/// What the game state machine and the stage clear ask of the yearbook of partners: start it, and grant the selected
/// partner experience. Without a yearbook the experience goes nowhere and no level ever rises.
/// </summary>
public interface IYearbook
{
    void Initialize();

    int SelectedId { get; }

    /// <summary>The selected entry's progress now.</summary>
    YearbookProgress SelectedProgress();

    void GainExp(int amount);
}
