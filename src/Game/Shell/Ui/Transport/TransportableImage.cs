using System.Numerics;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>A pooled picture that pops up and flies into a counter; its image and transportable sit on its node.</summary>
public sealed class TransportableImage : Component
{
    public UITransportable uiTransportable => GetComponent<UITransportable>() ?? Node.AddComponent<UITransportable>();

    Image _image => GetComponent<Image>() ?? Node.AddComponent<Image>();

    /// <summary>Sets the picture, its place as a canvas point and its size.</summary>
    public void Set(Sprite? sprite, Vector2 position, Vector2 size)
    {
        _image.Sprite = sprite;
        _image.PreserveAspect = true;
        _image.RaycastTarget = false;
        var rect = uiTransportable.Rect;
        rect.Anchor = Vector2.Zero;
        rect.AnchoredPosition = position;
        Node.Position = new Vector3(position, 0);
        uiTransportable.SetSizeDelta(size);
    }
}
