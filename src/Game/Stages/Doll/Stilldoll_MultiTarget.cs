using TivaroFSM;

namespace Nuzzleby.Game.Stages.Doll;

/// <summary>
/// The doll that watches every couple in sight: it scans a moment after it sees a kiss, shoots those still
/// kissing, and goes back to its song.
/// </summary>
public sealed class Stilldoll_MultiTarget : StilldollMachine
{
    /// <summary>Seconds from the shot back to the song: the aim, the shot and the fall.</summary>
    public float executionTime { get; set; } = 2.6f;

    protected override void Build(FSM fsm)
    {
        var scanning = new Scanning(this);
        catchPlayer = new CatchPlayer(this);
        fsm.AddTransition(back!, scanning, CATCH_PLAYER);
        fsm.AddTransition(scanning, catchPlayer, FSM.FINISHED);
        fsm.AddTransition(catchPlayer, @return!, FSM.FINISHED);
    }

    protected override bool Catches() => VisibleGroups().Exists(g => g.IsKissing && g.IsAlive);

    sealed class Scanning(Stilldoll_MultiTarget machine) : State
    {
        float _timer;

        public override void OnEnter() => _timer = 0.2f;

        public override void OnUpdate()
        {
            _timer -= machine.World.Time.DeltaTime;
            if (_timer < 0) Finish();
        }
    }

    sealed class CatchPlayer(Stilldoll_MultiTarget machine) : State
    {
        float _timer;

        public override void OnEnter()
        {
            _timer = machine.executionTime;
            // The dead stay where they fell; only the living who still kiss are shot.
            machine.Shoot(machine.VisibleGroups().FindAll(g => g.IsKissing && g.IsAlive));
        }

        public override void OnUpdate()
        {
            _timer -= machine.World.Time.DeltaTime;
            if (machine.KeySkip || _timer <= 0) Finish();
        }
    }
}
