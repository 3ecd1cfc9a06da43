using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Game.Stages.Movie;

/// <summary>Something the player can pick, such as a movie poster: a tap on it raises <see cref="OnClicked"/>.</summary>
public sealed class SelectTarget : Component, IPointerClickHandler
{
    public event Action<SelectTarget>? OnClicked;

    /// <summary>The highlight shown while the target is the one picked.</summary>
    public Node? selectedObject { get; init; }

    public bool IsSelected => selectedObject is { ActiveSelf: true };

    public void OnPointerClick(PointerEvent pointer) => OnClicked?.Invoke(this);

    public void SetSelected(bool selected) => selectedObject?.SetActive(selected);
}
