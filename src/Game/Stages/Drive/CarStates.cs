using System.Numerics;
using Nuzzleby.Engine.Tweens;
using TivaroFSM;

namespace Nuzzleby.Game.Stages.Drive;

public sealed partial class CarController
{
    /// <summary>Hands on the wheel: nothing steers.</summary>
    public sealed class Driving(CarController car) : State
    {
        public CarController Car => car;
    }

    /// <summary>Hands off the wheel: the car swerves with a sway that grows with the kiss, to alternate sides.</summary>
    public sealed class Kissing(CarController car) : State
    {
        public float _time;

        /// <summary>Flipped on every entry, so the first kiss swerves with +1.2.</summary>
        public float _sign = -1.2f;

        public override void OnEnter()
        {
            _time = 0;
            _sign = -_sign;
        }

        public override void OnUpdate()
        {
            _time += car.World.Time.DeltaTime * (car.kissGaugeController?.KissMultiplier ?? 1);
            car.horizontal = _sign * MathF.Sin(3 * _time) * (-0.5f * _time);
        }
    }

    /// <summary>Stopped dead and shaken.</summary>
    public sealed class Crashed(CarController car) : State
    {
        public override void OnEnter()
        {
            car.horizontal = 0;
            if (car.rigidbody is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                body.IsKinematic = true;
            }
            // Strength 1 over 0.2 s, fading out.
            car.Node.Shake(1, 0.2f);
        }
    }
}
