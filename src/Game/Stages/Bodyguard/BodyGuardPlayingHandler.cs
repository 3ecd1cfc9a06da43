/*
 * Starts the throwers, then asks each character whether it is the player's and wires the leap of
 * one that says yes to the input.
 */
namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>Starts play: readies the throwers' objects and gives the player's leap to the input.</summary>
public sealed class BodyGuardPlayingHandler
{
    public BodyGuardInputSystem inputSystem { get; set; } = null!;

    public void Initialize(IReadOnlyList<BodyGuardPlayerController> characters, IReadOnlyList<BodyGuardEnemyController> throwers,
        Action fixTimescale, Action cameraExecution)
    {
        Action enemyThrow = () =>
        {
            foreach (var thrower in throwers) thrower.Throw();
        };
        foreach (var thrower in throwers) thrower.StartPlaying();
        foreach (var character in characters)
        {
            // Playing() also hands the leap its ragdoll, mass and limp action, so it has to run
            // before DrawLine and Throw are passed on.
            if (!character.Playing()) continue;
            var leap = character.throwSystem;
            inputSystem.Initialize(leap.DrawLine, leap.Throw, enemyThrow, fixTimescale, cameraExecution);
        }
    }
}
