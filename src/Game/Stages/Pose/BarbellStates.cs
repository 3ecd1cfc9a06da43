/*
 * Runs the barbell lift as four states that share the handler's scene parts through h.
 * StartPlaying chains them Posing_Down, Posing_Up, Overhead, Clear, and a call to Finish moves on
 * to the next; Clear makes none, so it is the last. Animator layers 1 and 2, raised as the hands
 * reach the bar, stay up until Clear drops them. Scene parts may be null and are then skipped, but
 * both posing states need both of their hand controllers in order to finish.
 */
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Pose;

public sealed partial class PosingStageHandler_Barbell
{
    // A hand this far along counts as there.
    const float Reached = 0.9f;

    sealed class Posing_Down(PosingStageHandler_Barbell h) : State
    {
        bool _leftSuccess, _rightSuccess;
        float _timer;

        public override void OnEnter()
        {
            h.leftHandTargetController?.StartPosing();
            h.rightHandTargetController?.StartPosing();
            // Counts down only once both hands are there, so the squat is held for 0.7 s before
            // the lift.
            _timer = 0.7f;
            h.heartGauge?.SetFillAmount(0);
        }

        public override void OnUpdate()
        {
            // The squat follows the average of the hands: rates of 1 and 0.5 give 0.75.
            h.squatPosingHelper?.SetSquatValue(Mean(h.leftHandTargetController, h.rightHandTargetController));
            if (!_leftSuccess && Succeeds(h.leftHandTargetController))
            {
                _leftSuccess = true;
                h.animator?.SetLayerWeight(1, 1);
            }
            if (!_rightSuccess && Succeeds(h.rightHandTargetController))
            {
                _rightSuccess = true;
                h.animator?.SetLayerWeight(2, 1);
            }
            if (!_leftSuccess || !_rightSuccess) return;
            _timer -= h.Delta;
            if (_timer <= 0) Finish();
        }

        static bool Succeeds(PosingTargetController? hand)
        {
            if (hand is not { IsPosing: true } || hand.AchievementRate < Reached) return false;
            hand.Complete();
            // Complete sets the rate to 1, but the controller's next Update works it out again
            // from the distance; on the goal it stays 1.
            hand.Snap();
            return true;
        }
    }

    sealed class Posing_Up(PosingStageHandler_Barbell h) : State
    {
        bool _leftSuccess, _rightSuccess;

        public override void OnEnter()
        {
            h.girlAnimator?.SetTrigger("excited");
            h.leftHandTargetControllerUp?.StartPosing();
            h.rightHandTargetControllerUp?.StartPosing();
            h.leftJoint?.SetActive(true);
            h.rightJoint?.SetActive(true);
        }

        public override void OnUpdate()
        {
            var left = h.leftHandTargetControllerUp;
            var right = h.rightHandTargetControllerUp;
            // The lift runs the squat backwards: a mean rate of 0.25 leaves it at 0.75.
            h.squatPosingHelper?.SetSquatValue(1 - Mean(left, right));
            if (h.leftHandIKTarget is not null && h.leftJoint is not null) h.leftHandIKTarget.Position = h.leftJoint.Position;
            if (h.rightHandIKTarget is not null && h.rightJoint is not null) h.rightHandIKTarget.Position = h.rightJoint.Position;
            if (!_leftSuccess && left is { IsPosing: true, AchievementRate: >= Reached })
            {
                left.Complete();
                _leftSuccess = true;
            }
            if (!_rightSuccess && right is { IsPosing: true, AchievementRate: >= Reached })
            {
                right.Complete();
                _rightSuccess = true;
            }
            h.heartGauge?.SetFillAmount(Mean(left, right));
            if (!_leftSuccess || !_rightSuccess) return;
            // These targets are not snapped, so one let go at 0.9 can fall back to that rate; the
            // heart is filled outright.
            h.heartGauge?.SetFillAmount(1);
            Finish();
        }
    }

    sealed class Overhead(PosingStageHandler_Barbell h) : State
    {
        float _timer;

        public override void OnEnter()
        {
            h.heartParticle?.Play();
            h.heartGauge?.TurnOff();
            h.animator?.SetTrigger("overhead");
            // Keeping the world pose stops the joints jumping as they pass to the hands.
            if (h.leftHand is not null) h.leftJoint?.SetParent(h.leftHand, keepWorld: true);
            if (h.rightHand is not null) h.rightJoint?.SetParent(h.rightHand, keepWorld: true);
            _timer = 4;
        }

        public override void OnUpdate()
        {
            _timer -= h.Delta;
            // True once more than 1.5 of the 4 seconds have passed.
            if (_timer < 2.5f && h.overheadCamera is not null) h.overheadCamera.Enabled = true;
            if (_timer < 0) Finish();
        }
    }

    sealed class Clear(PosingStageHandler_Barbell h) : State
    {
        public override void OnEnter()
        {
            h.leftJoint?.SetActive(false);
            h.rightJoint?.SetActive(false);
            if (h.barbellRigidbody is { } bar)
            {
                bar.Mass = 1;
                bar.UseGravity = true;
                // While kinematic, the bar would ignore gravity and stay up.
                bar.IsKinematic = false;
            }
            h.animator?.SetLayerWeight(1, 0);
            h.animator?.SetLayerWeight(2, 0);
            h.animator?.SetTrigger("fall");
            if (h.girlRig is not null) h.girlRig.Weight = 0;
            h.girlAnimator?.SetTrigger("clear");
            // Raised last, so listeners find the drop already set up.
            h.RaiseClear();
        }
    }
}
