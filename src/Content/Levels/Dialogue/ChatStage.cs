/*
 * Assembles one texting level in a single pass: the place, the player, two virtual cameras, the
 * chat canvas and the components that run the conversation. The build order follows the
 * references: the screen needs the partner's name, the message player needs the screen, the play
 * controller needs the message player, and the intro and done handlers need the controller. The
 * intro handler also receives both cameras, the player's animator and the phone.
 */
using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Screens;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Boot;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Chat;
using Spaces = Nuzzleby.Content.Places.Places;

namespace Nuzzleby.Content.Levels.Dialogue;

/// <summary>
/// A chat stage: the player's character texting in a place, the camera moving in to the phone, and the chat with the
/// partner on the phone's screen.
/// </summary>
public static class ChatStage
{
    public static void Build(Scene scene, string placeId, ChattingDialogueData dialogue)
    {
        ShippedTexts.UseIfNoneGiven(scene.World);
        var place = Spaces.Build(scene, placeId);
        place.Camera.Node.AddComponent<LevelCamera>();
        place.Camera.Node.AddComponent<CameraBrain>();
        var root = scene.Add("Level");
        root.AddComponent<LevelController>();

        var at = place.Couple.Position;
        var holder = root.AddChild("Player");
        holder.Position = at;
        holder.LocalRotation = Angles.AroundY(180);
        var me = Person.Spawn(holder, CharacterType.Boy, CastDatabase.Worn(holder.World), "Player");

        // The camera comes down its track from the place's view to the face, then cuts in over the phone.
        var head = at + new Vector3(0, 1.45f, 0);
        var track = root.AddChild("Character camera");
        var characterCamera = track.AddComponent(new VirtualCamera { Priority = 10, BlendTime = 0.2f, LookAt = HeadAim(root, head), FieldOfView = 46 });
        // The first point is the place camera's own position at build time, so the move starts
        // from the view already on screen; the last is 2.4 up and 3.4 towards negative z from the
        // player.
        track.AddComponent(new CameraTrack { Points = [place.Camera.Node.Position, at + new Vector3(0.4f, 2.4f, -3.4f)] });
        var phoneEye = root.AddChild("Phone camera");
        phoneEye.Position = at + new Vector3(0.25f, 1.9f, -1.7f);
        phoneEye.LookAt(at + new Vector3(0, 1.15f, 0));
        var phoneCamera = phoneEye.AddComponent(new VirtualCamera { Priority = 20, BlendTime = 0.5f, FieldOfView = 40 });
        // Starts disabled, because its priority of 20 is above the face camera's 10.
        phoneCamera.Enabled = false;

        var canvas = scene.Add("Chat UI");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        // The game's own database, whose portraits are drawn by now, so the header shows the selected partner.
        var database = CastDatabase.Of(scene.World);
        database.EnsureInitialized();
        var partner = database.GetCharacterName(database.SubCharacter);
        // The header shows the name's first character, "Mia" giving "M". An empty name has nothing
        // to slice, so it becomes "?" instead of throwing.
        var screen = ChatScreen.Build(canvas, YearbookManager.SelectedId, partner.Length > 0 ? partner[..1] : "?");
        // Zero scale keeps the phone out of sight at first, though its window and buttons already
        // exist for the components below.
        screen.Phone.LocalScale = Vector3.Zero;

        var chat = root.AddChild("Chat");
        var player = canvas.AddComponent(new MessageChattingDialoguePlayer
        {
            _messageWindow = screen.Window,
            _characterViewDatabase = database,
            _replyButtons = screen.Buttons,
            _me = CharacterType.Boy,
        });
        var controller = chat.AddComponent(new ChattingPlayController { _chattingDialogueData = dialogue, _chattingDialoguePlayer = player });
        canvas.AddComponent(new ReplyButtonEffector { replyButtons = screen.Buttons, scoreEffectTemplate = screen.ScoreTemplate });
        chat.AddComponent(new ChattingIntroHandler
        {
            _chattingPlayController = controller,
            _characterCamera = characterCamera,
            _phoneCamera = phoneCamera,
            _characterAnimator = me.Animator,
            _phoneScreen = screen.Phone,
        });
        chat.AddComponent(new ChattingDoneHandler { _chattingPlayController = controller });
    }

    /// <summary>
    /// The aim hangs on the level root, not on the player, so the character's animation does not
    /// move the camera's target.
    /// </summary>
    static Node HeadAim(Node root, Vector3 head)
    {
        var aim = root.AddChild("Camera aim");
        aim.Position = head;
        return aim;
    }
}
