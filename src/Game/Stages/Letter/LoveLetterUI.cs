/*
 * Shows how far the flight has come and where it leads. The progress bar and drag guide start at
 * zero scale, pop up on OnGamePlay and shrink on a failure or when the clear handler calls Hide.
 * The arrow sits above the node it follows and turns to the receiver each frame, while the camera
 * controller decides when it shows.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Game.Stages.Letter;

/// <summary>The progress bar of the flight and the drag guide, shown at the throw and hidden at either end.</summary>
public sealed class LoveLetterProgressUI : Component, IUpdatable
{
    public Node? progressBarUI { get; set; }

    public Action<float>? progressGauge { get; set; }

    public Node? dragGuide { get; set; }

    public Node? flyingObject { get; set; }

    public Node? start { get; set; }

    public Node? goal { get; set; }

    public LoveLetterIntroHandler? introHandler { get; set; }

    public LoveLetterFailedHandler? failedHandler { get; set; }

    protected override void Start()
    {
        foreach (var node in Shown()) node.LocalScale = Vector3.Zero;
        if (introHandler is not null) introHandler.OnGamePlay += Show;
        if (failedHandler is not null) failedHandler.OnLevelFailed += Hide;
    }

    protected override void OnDestroy()
    {
        if (introHandler is not null) introHandler.OnGamePlay -= Show;
        if (failedHandler is not null) failedHandler.OnLevelFailed -= Hide;
    }

    /// <summary>
    /// OfType drops nulls, so either node may be left unset.
    /// </summary>
    IEnumerable<Node> Shown() => new[] { progressBarUI, dragGuide }.OfType<Node>();

    void Show()
    {
        foreach (var node in Shown())
        {
            node.SetActive(true);
            node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        }
    }

    public void Hide()
    {
        foreach (var node in Shown()) node.TweenScale(0, 0.35f).SetEase(Ease.InBack);
    }

    public void Update()
    {
        if (flyingObject is null || start is null || goal is null) return;
        var whole = Vector3.Distance(start.Position, goal.Position);
        // Straight-line distance from the start over the whole way: 5 of 20 units gives 0.25.
        // Sideways steering counts too and nothing clamps the ratio, so it can pass 1. When start
        // and goal coincide it reports 1 instead of dividing by zero.
        progressGauge?.Invoke(whole == 0 ? 1 : Vector3.Distance(start.Position, flyingObject.Position) / whole);
    }
}

/// <summary>An arrow over the thrower pointing at the receiver, shown from the throw until the letter arrives.</summary>
public sealed class LoveLetterDestinationArrow : Component, ILateUpdatable
{
    public Node? thrower { get; set; }

    public Node? receiver { get; set; }

    public Node? follow { get; set; }

    public void LateUpdate()
    {
        // A set follow node takes precedence over the thrower.
        if (receiver is null || (follow ?? thrower) is not { } from) return;
        Node.Position = from.Position + new Vector3(0, 0.5f, 0);
        var to = receiver.Position - Node.Position;
        // Closer than 0.01 units (1e-4 squared) there is no usable direction, so the arrow keeps
        // its last rotation.
        if (to.LengthSquared() > 1e-4f) Node.LookAt(Node.Position + to);
    }

    public void Show() => Node.TweenScale(1, 0.35f).SetEase(Ease.OutBack);

    public void Hide() => Node.TweenScale(0, 0.35f).SetEase(Ease.InBack);
}
