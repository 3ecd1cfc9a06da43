/*
 * Turns a held finger into steering. Once the intro handler raises OnGamePlay, Update compares the
 * touch position with the one kept from the previous frame and raises the unit direction between
 * them, which the plane listens to while it flies. Input stays shut until play starts, and again
 * after Disable, which runs on a failure and when the letter is delivered.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>The drag that steers the plane: each frame, only the direction the finger moved in since the last.</summary>
public sealed class LoveLetterInputController : Component, IUpdatable
{
    public event Action? OnHoldingTouch;

    public event Action? OnReleasedTouch;

    public event Action<Vector2>? OnTouchDistanceBetweenFrames;

    public bool isTouchAcess;

    public Vector2 initTouchPos;

    public LoveLetterIntroHandler? introHandler { get; set; }

    public LoveLetterFailedHandler? failedHandler { get; set; }

    protected override void Start()
    {
        if (introHandler is not null) introHandler.OnGamePlay += Accept;
        if (failedHandler is not null) failedHandler.OnLevelFailed += Disable;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= Accept;
        if (failedHandler is not null) failedHandler.OnLevelFailed -= Disable;
    }

    void Accept()
    {
        isTouchAcess = true;
        initTouchPos = InputMediator.Position();
    }

    public void Disable() => isTouchAcess = false;

    public void Update()
    {
        if (!isTouchAcess) return;
        if (InputMediator.StartInput()) initTouchPos = InputMediator.Position();
        else if (InputMediator.Holding())
        {
            OnHoldingTouch?.Invoke();
            var position = InputMediator.Position();
            var moved = position - initTouchPos;
            // The length of the move is dropped, so drag speed does not matter: a move of (3, 4)
            // gives (0.6, 0.8). A resting finger gives zero, because normalizing a zero vector
            // would yield NaN.
            var direction = moved.LengthSquared() > 0 ? Vector2.Normalize(moved) : Vector2.Zero;
            OnTouchDistanceBetweenFrames?.Invoke(direction);
            initTouchPos = position;
        }
        else if (InputMediator.Released()) OnReleasedTouch?.Invoke();
    }
}
