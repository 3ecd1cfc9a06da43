namespace Nuzzleby.Game.Shell.Boot;

/// <summary>A stage type's intro, played by the per-stage machine before the start tap is accepted.</summary>
public interface ILevelIntroHandler
{
    void PlayIntro();

    /// <summary>True once a tap may start play; taps before that are ignored.</summary>
    bool IsIntroDone();

    void OnTapToStart();

    /// <summary>Begin play: called when the instruction stripe has finished.</summary>
    void StartPlaying();
}

public interface ILevelClearHandler
{
    event Action? OnLevelClear;
}

public interface ILevelFailedHandler
{
    event Action? OnLevelFailed;
}
