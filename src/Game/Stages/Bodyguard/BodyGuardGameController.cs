/*
 * Wires the stage together and forwards the level's intro calls to its parts. Start sorts out the
 * characters and sets the winning rule, PlayIntro starts the camera and gives the throwers their
 * callbacks, and StartPlaying passes characters, throwers and the slow-motion and camera actions
 * to the playing handler. The callbacks carry results back: a thrown object reports to
 * gameCondition, which ends the stage.
 */
using LevelEvents;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Tivaro.Kv;

namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>
/// The body-guard stage: the player's character leaps as a ragdoll to block what the throwers throw at the partner.
/// It is the stage's intro handler and hands the intro, play and the rules of winning to its three parts.
/// </summary>
public sealed class BodyGuardGameController : Component, ILevelIntroHandler
{
    public CharacterType playerCharcterType { get; set; }

    public BodyGuardCameraController cameraController { get; set; } = null!;

    public BodyGuardTimeController timeController { get; set; } = null!;

    public List<BodyGuardPlayerController> majorCharacters { get; init; } = [];

    public List<BodyGuardEnemyController> enemyController { get; init; } = [];

    public BodyGuardIntroHandler introHandler { get; init; } = new();

    public BodyGuardPlayingHandler playingHandler { get; init; } = new();

    public BodyGuardGameCondition gameCondition { get; init; } = new();

    public BodyGuardPlayerController? player { get; private set; }

    public BodyGuardPlayerController? characterToProtect { get; private set; }

    protected override void Start()
    {
        foreach (var character in majorCharacters)
        {
            if (character.characterType == playerCharcterType) player = character;
            else characterToProtect = character;
        }
        // The thrower count is the number of blocks needed: with three throwers the third block
        // clears the stage.
        gameCondition.Initialize(enemyController.Count, timeController.SlowOff, cameraController.Success, cameraController.Fail);
        // Keeps a drag from aiming the leap during the intro; the input system's Initialize
        // enables it again.
        playingHandler.inputSystem.Enabled = false;
        foreach (var thrower in enemyController) thrower.animator?.SetTrigger(thrower.animationType.ToString());
    }

    public void PlayIntro()
    {
        cameraController.IntroStart();
        // Needs the roles chosen in Start; if either is missing, only the camera part of the intro
        // plays.
        if (player is not null && characterToProtect is not null)
            introHandler.Initialize(player, characterToProtect, enemyController, gameCondition.ConditionCheck);
    }

    /// <summary>
    /// Turns true only after the camera's delay following a state exit.
    /// </summary>
    public bool IsIntroDone() => cameraController.IsIntroDone;

    public void OnTapToStart() => cameraController.OnTapToStart();

    public void StartPlaying()
    {
        playingHandler.Initialize(majorCharacters, enemyController, timeController.SlowOn, cameraController.Excution);
        EventBroadcaster.Broadcast(new RequestInput());
    }
}
