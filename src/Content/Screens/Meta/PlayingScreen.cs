using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The playing screen: nothing over the stage but the input guide, which shows when the player waits.</summary>
static class PlayingScreen
{
    public static StagePlayingUI Build(Node layer)
    {
        var view = MetaLayout.Fill(layer, "stage_playing").Node;
        var guide = Widgets.Box(view, "Guide", new System.Numerics.Vector2(700, 520)).Centre(540, 1420);
        var target = Widgets.TapTarget(guide.Node, 300).At(Align.Top, 0, 0);
        var text = Widgets.Text(guide.Node, "", TextStyles.OnColour(view.World, 76), 700).At(Align.Bottom, 0, 0);
        text.Rect.SizeDelta = new System.Numerics.Vector2(700, 120);
        var targetRest = target.Rect.AnchoredPosition;
        var playing = view.AddComponent(new StagePlayingUI
        {
            Id = "stage_playing",
            playingGuide = guide.Rect,
            guideText = text.Label,
        });
        playing.OnOpen += () => MetaMotion.Bob(target.Rect, targetRest, -18, 0.9f);
        return playing;
    }
}
