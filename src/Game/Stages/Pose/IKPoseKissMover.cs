using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Pose;

/// <summary>
/// The body part the player drags in the pose-kiss stage: an on-screen handle whose camera ray moves the part's
/// target across a plane, the handle shading as the target nears its goal and hearts rising once it is there.
/// </summary>
public sealed class IKPoseKissMover : Component, IUpdatable
{
    bool _isInitialized;
    Plane _groundPlane;

    public IKPoseKissMoveController? _ikPoseKissMoveController { get; set; }

    public bool isSucceeded;

    public float targetToGoalDistance { get; set; } = 10;

    public float targetToGoalAcceptDistance { get; set; } = 1;

    public Colour closestColor { get; set; } = Colour.White;

    /// <summary>The dragged target.</summary>
    public Node? moverPosTransform { get; set; }

    public Node? goalTransform { get; set; }

    /// <summary>The canvas node the handle is made under.</summary>
    public Node? touchCanvasTransform { get; set; }

    /// <summary>The prefab the handle is made from.</summary>
    public string touchControlNodeTemplate { get; set; } = "";

    public ParticleSystem? heartParticle { get; set; }

    public Camera? camera { get; set; }

    /// <summary>Where the handle sits on the screen from the dragged part, in canvas units, so the finger hides no face.</summary>
    public Vector2 handleOffset { get; set; }

    public UITouchControlNode? _touchControlNode { get; private set; }

    public Vector2 _touchDir;

    public bool IsInitialized => _isInitialized;

    protected override void Start()
    {
        if (moverPosTransform is null || goalTransform is null || touchCanvasTransform is null || camera is null) return;
        var handleNode = World.Prefabs.Instantiate(touchControlNodeTemplate, touchCanvasTransform);
        _touchControlNode = handleNode?.GetComponent<UITouchControlNode>() ?? handleNode?.AddComponent<UITouchControlNode>();
        if (_touchControlNode is null) return;
        var onScreen = camera.WorldToCanvas(moverPosTransform.Position);
        _touchControlNode.MoveTo(new Vector2(onScreen.X, onScreen.Y) + handleOffset);
        _touchControlNode.Node.SetActive(false);
        var target = moverPosTransform.Position;
        _groundPlane = ScreenDrag.Through((target + goalTransform.Position) / 2, target - camera.Node.Position);
        _ikPoseKissMoveController?.moverClearEvent.AddListener(Deactivate);
        _isInitialized = true;
    }

    protected override void OnDestroy() => _ikPoseKissMoveController?.moverClearEvent.RemoveListener(Deactivate);

    public void StartMoving() => _touchControlNode?.Activate();

    public void Deactivate() => _touchControlNode?.Deactivate();

    public void Update()
    {
        if (!_isInitialized || moverPosTransform is null || goalTransform is null || camera is null || _touchControlNode is null) return;
        var d = Vector3.Distance(moverPosTransform.Position, goalTransform.Position);
        var range = targetToGoalDistance + targetToGoalAcceptDistance;
        if (d < targetToGoalAcceptDistance)
        {
            if (heartParticle is not null) heartParticle.Rate = 4;
            isSucceeded = true;
        }
        else if (d < range)
        {
            if (heartParticle is not null) heartParticle.Rate = 0;
            isSucceeded = false;
            if (_touchControlNode.Node.GetComponent<Image>() is { } image) image.Colour = Colour.Lerp(Colour.White, closestColor, (range - d) / range);
        }
        if (ScreenDrag.Hit(camera, _touchControlNode.CanvasPosition - handleOffset, _groundPlane, out var hit)) moverPosTransform.Position = hit;
    }
}
