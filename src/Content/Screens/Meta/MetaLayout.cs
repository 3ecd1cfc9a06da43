using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;

namespace Nuzzleby.Content.Screens;

/// <summary>Small helpers the meta scene's views share.</summary>
static class MetaLayout
{
    /// <summary>A node stretched over its parent, for a layer or a view.</summary>
    public static Widget Fill(Node parent, string name)
    {
        var box = Widgets.Box(parent, name);
        box.Rect.Stretch();
        return box;
    }

    /// <summary>A view over the whole canvas with a painted backdrop, which may be see-through.</summary>
    public static Image Backdrop(Node view, Backdrop backdrop, float alpha = 1)
    {
        var back = Fill(view, "Backdrop");
        return back.Node.AddComponent(new Image { Sprite = Backdrops.Get(backdrop), RaycastTarget = false, Alpha = alpha });
    }

    /// <summary>An invisible button over the whole view: a tap anywhere.</summary>
    public static Button TapAnywhere(Node view)
    {
        var area = Fill(view, "Tap anywhere");
        area.Node.AddComponent(new Image { Colour = Engine.Mathematics.Colour.Clear });
        return area.Node.AddComponent(new Button { PressScale = 1 });
    }
}
