using Nuzzleby.Content.Levels;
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
        var guide = Widgets.Box(view, "Guide", new System.Numerics.Vector2(700, 520));
        // Held by its middle, so it pops in and out from there, at a height measured up from the bottom of the screen.
        guide.Rect.Anchor = Align.Bottom;
        guide.Rect.Pivot = Align.Center;
        guide.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 500);
        var target = Widgets.TapTarget(guide.Node, 300).At(Align.Top, 0, 0);
        // The finger presses into the middle of the target from below right.
        var hand = Widgets.Picture(target.Node, Icons.Get(Icon.Hand), new System.Numerics.Vector2(Icons.SpriteSize(190), Icons.SpriteSize(190))).At(Align.Center, 55, -88);
        hand.Turned(20);
        var text = Widgets.Text(guide.Node, "", TextStyles.OnColour(view.World, 76), 700).At(Align.Bottom, 0, 0);
        text.Rect.SizeDelta = new System.Numerics.Vector2(700, 120);
        var targetRest = target.Rect.AnchoredPosition;
        var playing = view.AddComponent(new StagePlayingUI
        {
            Id = "stage_playing",
            playingGuide = guide.Rect,
            guideText = text.Label,
            // Over the present buttons, which sit where the guide's words would be.
            positionOverrides = [new(SelectPresentLevels.Type, 0.37f)],
        });
        playing.OnOpen += () => MetaMotion.Bob(target.Rect, targetRest, -18, 0.9f);
        return playing;
    }
}
