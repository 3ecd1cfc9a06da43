/*
 * Takes the letter from the thrower's hand to the partner in one routine: a tween to the start
 * point, a timed straight flight, then the swap to the letter and the call that clears the stage.
 * Drags arrive through the input controller's event and shift the same node position that the
 * routine advances. A failure stops the routine, so the clear is not reached.
 */
using System.Numerics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Routines;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>
/// The love letter folded as a paper plane: thrown to its start point, it flies the straight line to the partner in a
/// fixed time while the player's drags push it sideways and up or down; on arrival it is a letter again.
/// </summary>
public sealed class LoveLetterPaperPlane : Component
{
    public Node? paperPlaneObject { get; set; }

    public Node? letterObject { get; set; }

    public ParticleSystem? heartParticle { get; set; }

    public ParticleSystem? flyingParticle { get; set; }

    /// <summary>Steering speed, units per second.</summary>
    public float moveSensitive { get; set; } = 1;

    public float moveThrowPosDuration { get; set; } = 1;

    public float flyingDuration { get; set; } = 10;

    public Node? startPoint { get; set; }

    public Node? destination { get; set; }

    public LoveLetterInputController? letterInputController { get; set; }

    public LoveLetterFailedHandler? letterFailedHandler { get; set; }

    public LoveLetterClearHandler? letterClearHandler { get; set; }

    public bool isFlying;

    public Vector3 flyPreMovePosition;

    RoutineHandle? flight;
    Tween? throwTween;
    bool subscribed;

    protected override void Start()
    {
        letterObject?.SetActive(false);
        if (letterFailedHandler is not null) letterFailedHandler.OnLevelFailed += OnColliderTriggerEvent;
    }

    protected override void OnDestroy()
    {
        if (letterFailedHandler is not null) letterFailedHandler.OnLevelFailed -= OnColliderTriggerEvent;
        Steering(false);
    }

    public void FlyPaperPlane()
    {
        // The handle is kept after the flight ends, so a second call does nothing.
        if (flight is not null || startPoint is null || destination is null) return;
        flyingParticle?.Play();
        // Leaves the hand but keeps the world position, so the throw starts where the hand let go
        // and the arm's animation no longer carries the plane.
        Node.SetParent(null, keepWorld: true);
        Node.LocalRotation = Quaternion.Identity;
        flight = StartRoutine(Fly(startPoint.Position, destination.Position));
    }

    IEnumerator<object?> Fly(Vector3 start, Vector3 end)
    {
        Node.LookAt(start);
        throwTween = Node.TweenPosition(start, moveThrowPosDuration);
        yield return Wait.Seconds(moveThrowPosDuration);
        Steering(true);
        isFlying = true;
        var elapsed = 0f;
        flyPreMovePosition = Node.Position;
        Node.LookAt(end);
        while (elapsed < flyingDuration)
        {
            var p = Vector3.Lerp(start, end, Math.Clamp(elapsed / flyingDuration, 0, 1));
            // Adds the step along the line since the last frame rather than setting the point, so
            // the offset built up by steering survives. On a 10 s flight over 20 units, a 0.1 s
            // frame adds 0.2. The first pass has p equal to start and so closes any gap the throw
            // tween left.
            Node.Position += p - flyPreMovePosition;
            flyPreMovePosition = p;
            elapsed += World.Time.DeltaTime;
            yield return null;
        }
        isFlying = false;
        Steering(false);
        flyingParticle?.Stop();
        ChangePlaneToLetter();
        letterClearHandler?.ClearEventCall();
    }

    public void FlyMoving(Vector2 direction)
    {
        var dt = World.Time.DeltaTime;
        // Steers along the plane's own axes, set by the LookAt toward the destination. The
        // direction is a unit vector or zero, so the drift is moveSensitive units per second at
        // any frame rate.
        Node.Position += Node.Right * moveSensitive * direction.X * dt;
        Node.Position += Node.Up * moveSensitive * direction.Y * dt;
    }

    public void ChangePlaneToLetter()
    {
        paperPlaneObject?.SetActive(false);
        letterObject?.SetActive(true);
        heartParticle?.Play();
    }

    /// <summary>A disturber touched it: it stops where it is.</summary>
    public void OnColliderTriggerEvent()
    {
        flight?.Stop();
        flyingParticle?.Stop();
        // A touch can come during the throw, when the routine is just waiting and this tween moves
        // the node, so stopping the routine alone would not halt the plane.
        throwTween?.Pause();
        isFlying = false;
        Steering(false);
    }

    void Steering(bool on)
    {
        // Makes repeated calls harmless: a double subscription would steer at twice the speed, and
        // arrival, failure and destruction may each switch steering off.
        if (letterInputController is null || subscribed == on) return;
        subscribed = on;
        if (on) letterInputController.OnTouchDistanceBetweenFrames += FlyMoving;
        else letterInputController.OnTouchDistanceBetweenFrames -= FlyMoving;
    }
}
