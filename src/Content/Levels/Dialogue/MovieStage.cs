using System.Numerics;
using Nuzzleby.Content.Animations;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Levels.Kit;
using Nuzzleby.Content.Props;
using Nuzzleby.Content.Screens;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Shell.Ui;
using Nuzzleby.Game.Stages.Chat;
using Nuzzleby.Game.Stages.Movie;
using Spaces = Nuzzleby.Content.Places.Places;

namespace Nuzzleby.Content.Levels.Dialogue;

/// <summary>A movie night as authored: the talk, the three posters by title key, and the partner's two reactions.</summary>
public sealed record MovieNight(ChattingDialogueData Talk, string[] Posters, string Romantic, string Awkward);

/// <summary>
/// A movie stage in the cinema: the couple in the foyer, the partner's speech bubble with reply buttons, then a row of
/// posters with their titles to pick from.
/// </summary>
public static class MovieStage
{
    /// <summary>Where the posters stand: a row of standees across the room in front of the screen, above the seats.</summary>
    const float PosterZ = 2.9f, PosterY = 1.95f, PosterGap = 1.0f, PosterScale = 0.95f;

    public static void Build(Scene scene, MovieNight night, int romanceAt)
    {
        var world = scene.World;
        ShippedTexts.UseIfNoneGiven(world);
        var place = Spaces.Build(scene, "cinema");
        place.Camera.Node.AddComponent<LevelCamera>();
        var brain = place.Camera.Node.AddComponent<CameraBrain>();
        var root = scene.Add("Level");
        root.AddComponent<LevelController>();

        var at = place.Couple.Position;
        var couple = root.AddChild("Couple");
        couple.Position = at;
        var me = Person.Spawn(couple, CharacterType.Boy, CastDatabase.Worn(couple.World), "Player");
        me.Node.LocalPosition = new Vector3(-0.45f, 0, 0);
        me.Node.LocalRotation = Angles.AroundY(140);
        var partner = Person.Spawn(couple, CharacterType.Girl, StageCouple.PartnerLook(couple.World), "Partner");
        partner.Node.LocalPosition = new Vector3(0.45f, 0, 0);
        partner.Node.LocalRotation = Angles.AroundY(220);

        var posters = new List<Node>();
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * PosterGap;
            Props.Props.Spawn(root, "poster_stand", new Vector3(x, 0, PosterZ + 0.06f));
            var stand = Props.Props.Spawn(root, "poster", new Vector3(x, PosterY, PosterZ), 0, scale: PosterScale);
            stand.Name = $"Poster {i + 1}";
            PosterArt.Dress(stand, night.Posters[i]);
            posters.Add(stand);
        }

        var intro = Eye(root, "Intro camera", place.Camera.Node.Position, new Vector3(0, 0.8f, 0), 46);
        var girl = Eye(root, "Girl camera", at + new Vector3(-0.8f, 2.2f, -3.6f), at + new Vector3(0.3f, 1.25f, 0), 40);
        // Just in front of the couple, so the row fills the screen from edge to edge with nobody's head in it.
        var poster = Eye(root, "Poster camera", new Vector3(0, 2.55f, -1.3f), new Vector3(0, 1.6f, PosterZ), 64);

        var canvas = scene.Add("Movie UI");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var bubble = SpeechBubble(canvas, partner.HeadBone, place.Camera);
        var buttons = new List<ReplyButton>();
        foreach (var y in (float[])[560, 400, 240])
        {
            var button = ChatScreen.ReplyButtonOn(Widgets.MainButton(canvas, "", Palette.Paper, Art.Small, 860).At(Align.Bottom, 0, y));
            button.Node.AddComponent<ConversationReplyButton>();
            buttons.Add(button);
        }
        var talk = root.AddChild("Talk");
        var player = talk.AddComponent(new ConversationPlayer { chattingDialogueData = night.Talk, conversationBubble = bubble, replyButtons = buttons });

        var layer = Widgets.Box(canvas, "Poster tags");
        layer.Rect.Stretch();
        var targets = new List<SelectTarget>();
        for (var i = 0; i < 3; i++) targets.Add(PosterTag(layer.Node, posters[i], place.Camera, night.Posters[i]));
        var instruction = Widgets.Ribbon(canvas, Texts.Get("movie_pick"), 64).At(Align.Top, 0, -150);
        var select = Widgets.MainButton(canvas, Texts.Get("movie_select"), Palette.Mint, Art.Medium).At(Align.Bottom, 0, 260);
        var group = root.AddComponent(new SelectionGroup { selectTargets = targets, instruction = instruction.Node, selectButton = select.Button, targetsLayer = layer.Node });

        var controller = root.AddChild("Movie").AddComponent(new SelectionGameController_Movie
        {
            introCamera = intro,
            girlCamera = girl,
            posterCamera = poster,
            cameraBrain = brain,
            conversationPlayer = player,
            conversationBubble = bubble,
            selectionGroup = group,
            romanceMovie = targets[romanceAt],
            romantic = night.Romantic,
            inAWay = night.Awkward,
            emotionController = partner.Node.AddComponent<Game.Stages.Kiss.TTEmotionController>(),
        });
        controller.OnReaction += romance => partner.Play(romance ? Clips.Cheer : Clips.Surprised);
    }

    static VirtualCamera Eye(Node root, string name, Vector3 at, Vector3 lookAt, float fieldOfView)
    {
        var eye = root.AddChild(name);
        eye.Position = at;
        eye.LookAt(lookAt);
        var camera = eye.AddComponent(new VirtualCamera { FieldOfView = fieldOfView, BlendTime = 0.8f });
        camera.Enabled = false;
        return camera;
    }

    /// <summary>A paper speech bubble over the partner's head, its tail towards her.</summary>
    static ConversationBubble SpeechBubble(Node canvas, Node head, Engine.Graphics.Camera camera)
    {
        var world = canvas.World;
        var box = Widgets.Box(canvas, "Speech bubble", new Vector2(620, 150));
        box.Rect.Pivot = new Vector2(0.5f, 0);
        box.Node.LocalScale = Vector3.Zero;
        var plate = PanelArt.Bubble(false, 150);
        Widgets.AddPlate(box.Node, plate);
        var label = Widgets.AddLabel(box.Node, "", TextStyles.Chat(world, 50));
        label.Node.GetComponent<UIRect>()!.Stretch(40, 18, 40, 14);
        label.Wrap = true;
        box.Node.AddComponent(new WorldAnchor
        {
            target = head,
            camera = camera,
            offset = new Vector3(0, 0.35f, 0),
            canvasOffset = new Vector2(120, 40),
            screenMargin = Widgets.Margin,
        });
        return box.Node.AddComponent(new ConversationBubble { text = label });
    }

    /// <summary>A title under a poster, and a tap area over it; picked, the title turns gold with a tick.</summary>
    static SelectTarget PosterTag(Node canvas, Node poster, Engine.Graphics.Camera camera, string title)
    {
        var box = Widgets.Box(canvas, $"Poster {title}", new Vector2(320, 470));
        Widgets.HitArea(box.Node);
        TitlePill(box.Node, title, Palette.Paper).Node.Name = "Title";
        // The picked look covers the paper title whole: gold, a little larger, with the tick above its corner, clear of the words.
        var picked = TitlePill(box.Node, title, Palette.Gold);
        picked.Node.Name = "Picked";
        picked.Node.LocalScale = new Vector3(1.08f);
        Widgets.Tick(picked.Node, 80).At(Align.TopRight, 40, 52);
        picked.Node.SetActive(false);
        box.Node.AddComponent(new WorldAnchor { target = poster, camera = camera });
        return box.Node.AddComponent(new SelectTarget { selectedObject = picked.Node });
    }

    // Two lines at the tags' size when a language's title is long, never smaller than the tags' size.
    static LabelWidget TitlePill(Node box, string title, Swatch swatch)
    {
        var pill = Widgets.Pill(box, Texts.Get(title), 316, 116, 40, swatch).At(Align.Bottom, 0, -76);
        pill.Label.Wrap = true;
        pill.Label.MinSize = TextStyles.TagSize;
        return pill;
    }
}
