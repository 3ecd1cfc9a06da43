using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Advertising;

/// <summary>Switches off the input of the canvas that holds a node while an ad plays, and back on after it.</summary>
public readonly struct CanvasInput
{
    readonly CanvasGroup? group;
    readonly bool wasInteractable;

    CanvasInput(CanvasGroup? group, bool wasInteractable)
    {
        this.group = group;
        this.wasInteractable = wasInteractable;
    }

    public static CanvasInput Disable(Node node)
    {
        var canvas = node.GetComponentInParent<Canvas>();
        if (canvas is null) return default;
        var group = canvas.GetComponent<CanvasGroup>() ?? canvas.Node.AddComponent<CanvasGroup>();
        var previous = group.Interactable;
        group.Interactable = false;
        return new CanvasInput(group, previous);
    }

    public void Restore()
    {
        if (group is { IsDestroyed: false }) group.Interactable = wasInteractable;
    }
}
