using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Utility;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>Pops pooled pictures up on the canvas and hands them to the transport.</summary>
public sealed class TransportableImageController : Component
{
    ObjectPool<TransportableImage>? _transportableImagesPool;

    public static TransportableImageController? Instance { get; private set; }

    /// <summary>The picture every pooled image is made from: a node with a <see cref="TransportableImage"/>.</summary>
    public required Node template { get; init; }

    public int Pooled => _transportableImagesPool?.IdleCount ?? 0;

    UIRect Rect => Node.GetComponent<UIRect>() ?? Node.AddComponent<UIRect>();

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this && other.World == World)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        var poolParent = Node.AddChild("Pool");
        poolParent.SetActive(false);
        _transportableImagesPool = new ObjectPool<TransportableImage>(template, poolParent);
    }

    /// <summary>
    /// Pops a picture up at a point of this controller's rectangle, measured from its centre in canvas units, and flies it
    /// to <paramref name="destination"/> after <paramref name="delay"/> seconds.
    /// </summary>
    public void StartTransportation(Sprite? sprite, UITransportDestination destination, float x, float y, float width, float height, float delay, Action? callback)
    {
        var pool = _transportableImagesPool!;
        var image = pool.Get();
        image.Node.SetParent(Node, keepWorld: false);
        var centre = Rect.WorldRect.Center;
        image.Set(sprite, centre + new Vector2(x, y), new Vector2(width, height));
        image.uiTransportable.SetCanvasRect(null);
        image.Node.LocalScale = Vector3.Zero;
        image.Node.TweenScale(1, 0.4f).SetEase(Ease.OutBack).SetDelay(delay).Then(() =>
            UITransportController.Instance?.SendAndConsume(image.uiTransportable, destination, () =>
            {
                pool.Retrieve(image);
                callback?.Invoke();
            }));
    }

    /// <summary>As <see cref="StartTransportation"/>, from a point given as fractions of this controller's rectangle.</summary>
    public void StartTransportationByViewportPosition(Sprite? sprite, UITransportDestination destination, float vx, float vy, float width, float height, float delay, Action? callback)
    {
        var size = Rect.Size;
        StartTransportation(sprite, destination, (vx - 0.5f) * size.X, (vy - 0.5f) * size.Y, width, height, delay, callback);
    }
}
