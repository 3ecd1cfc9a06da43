/*
 * Holds the watcher's states, which decide when to move on but not where: they post event names,
 * and the transitions made in Awake pick the next state. Timed states refill their timers in
 * OnEnter and count down in OnUpdate, so one instance serves many visits. Behaviours are started
 * on entry and stopped on exit.
 */
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Watchers;

public sealed partial class Watcher
{
    /// <summary>
    /// Posts nothing itself; a sensed noise is what ends it.
    /// </summary>
    sealed class Idle : State;

    sealed class Alerted(Watcher watcher) : State
    {
        float _timer;

        public override void OnEnter() => _timer = 1;

        public override void OnUpdate()
        {
            _timer -= watcher.World.Time.DeltaTime;
            if (_timer < 0) FSMEvent("sw");
        }
    }

    sealed class Watching(Watcher watcher) : State
    {
        public override void OnEnter() => watcher._watchingBehaviour?.StartWatching();

        public override void OnUpdate()
        {
            if (watcher._focusingBehaviour is { IsPlayerSuspicious: true }) FSMEvent("focus");
        }

        /// <summary>
        /// Ends the routine's current turn so that it does not compete with the search or stare
        /// that follows.
        /// </summary>
        public override void OnExit() => watcher._watchingBehaviour?.StopWatching();
    }

    sealed class Sensed(Watcher watcher) : State
    {
        float _timer;

        public override void OnEnter()
        {
            watcher._lastFindingTime = watcher.Now;
            _timer = watcher._findingBehaviour?.delay ?? 0;
        }

        public override void OnUpdate()
        {
            _timer -= watcher.World.Time.DeltaTime;
            if (_timer < 0) FSMEvent("f");
        }
    }

    sealed class Finding(Watcher watcher) : State
    {
        float _timer;

        public override void OnEnter()
        {
            _timer = watcher._findingBehaviour?.findingDuration ?? 0;
            watcher._findingBehaviour?.StartFinding();
        }

        public override void OnUpdate()
        {
            _timer -= watcher.World.Time.DeltaTime;
            // Running out of time is checked first, so it wins over a suspicious player in the
            // same update.
            if (_timer < 0) FSMEvent("rw");
            else if (watcher._focusingBehaviour is { IsPlayerSuspicious: true }) FSMEvent("focus");
        }

        public override void OnExit() => watcher._findingBehaviour?.StopFinding();
    }

    sealed class Focusing(Watcher watcher) : State
    {
        float _mercyTimer;
        float _timer;

        public override void OnEnter()
        {
            var focusing = watcher._focusingBehaviour;
            _mercyTimer = focusing?.mercyTime ?? 0;
            _timer = focusing?.duration ?? 0;
            focusing?.StartFocusing();
        }

        public override void OnUpdate()
        {
            var dt = watcher.World.Time.DeltaTime;
            _mercyTimer -= dt;
            _timer -= dt;
            // The mercy timer is not refilled when the couple stops. With a mercy time of 1 and a
            // duration of 3, a kiss resumed at 2 seconds is caught at once, while none between 1
            // and 3 sends the watcher back to watching. A duration shorter than the mercy time
            // normally ends the stare before any catch.
            if (_mercyTimer < 0 && watcher._focusingBehaviour is { IsPlayerSuspicious: true }) FSMEvent("c");
            else if (_timer < 0) FSMEvent("focus");
        }

        public override void OnExit() => watcher._focusingBehaviour?.StopFocusing();
    }

    sealed class Catching(Watcher watcher) : State
    {
        public override void OnEnter() => watcher._catchingBehaviour?.StartCatching();
    }

    sealed class Defeated : State;
}
