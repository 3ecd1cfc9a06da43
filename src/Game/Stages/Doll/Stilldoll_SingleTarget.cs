using TivaroFSM;

namespace Nuzzleby.Game.Stages.Doll;

/// <summary>The doll that watches only the player's couple: seen kissing once, everyone in sight is shot.</summary>
public sealed class Stilldoll_SingleTarget : StilldollMachine
{
    protected override void Build(FSM fsm)
    {
        catchPlayer = new CatchPlayer(this);
        fsm.AddTransition(back!, catchPlayer, CATCH_PLAYER);
    }

    protected override bool Catches() => fovController is { TargetInSight: true } && kissController is { IsKissing: true };

    sealed class CatchPlayer(Stilldoll_SingleTarget machine) : State
    {
        public override void OnEnter()
        {
            machine.Shoot(machine.VisibleGroups());
            machine.fovController?.TurnOffFOV();
        }
    }
}
