namespace Nuzzleby.Game.Stages.Bodyguard;

/// <summary>Readies the two characters and tells every thrower whom it aims at and whom to tell of a hit.</summary>
public sealed class BodyGuardIntroHandler
{
    public void Initialize(BodyGuardPlayerController player, BodyGuardPlayerController characterToProtect,
        IReadOnlyList<BodyGuardEnemyController> throwers, Action<bool> clearCondition)
    {
        player.Initialize(true);
        characterToProtect.Initialize(false);
        Action hideLine = () =>
        {
            characterToProtect.HideLine();
            player.HideLine();
        };
        foreach (var thrower in throwers)
            thrower.IntroAction(clearCondition, characterToProtect.ClearAction, characterToProtect.characterType, hideLine);
    }
}
