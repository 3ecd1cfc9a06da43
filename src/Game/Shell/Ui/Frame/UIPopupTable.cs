using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Ui;

/// <summary>How one popup is made: its id and the builder that makes it under a parent node.</summary>
public sealed record UIPopupTemplate(string Id, Func<Node, UIPopup> Build);

/// <summary>The popups the frame can make, by id.</summary>
public sealed class UIPopupTable(IReadOnlyList<UIPopupTemplate> templates)
{
    public int PopupCount => templates.Count;

    public UIPopupTemplate? Find(string id)
    {
        foreach (var template in templates)
            if (template.Id == id) return template;
        return null;
    }
}
