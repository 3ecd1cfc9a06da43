/*
 * Assembles a whole love-letter stage in one pass: the place, two characters, the plane,
 * obstacles, cameras, arrow and progress bar. The intro, input, failure and clear handlers sit on
 * the shared rules node, while the plane, thrower and receiver components sit on their own nodes,
 * and all are joined by direct references. Build order follows those references: the intro and
 * failure handlers come first because much else needs them, and the clear handler is created empty
 * and filled at the end.
 */
using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Content.Places;
using Nuzzleby.Content.Screens.Kit;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Letter;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>
/// Something in the plane's way: a prop at a point (its foot) with a touch radius around <paramref name="Hit"/>
/// metres above it; a moving one flies at the plane once it comes near.
/// </summary>
public readonly record struct InTheAir(string Prop, Vector3 At, float Radius, float Hit, float Scale = 1, bool Moves = false);

/// <summary>
/// A love-letter stage: the player's character throws the paper plane from one end of a place; it flies to the
/// partner at the other end, steered by dragging round what is in the way.
/// </summary>
public static class LetterStage
{
    /// <summary>How high the plane flies, and how far ahead of the thrower it starts its flight.</summary>
    const float FlightHeight = 1.45f, StartAhead = 1.4f;

    /// <summary>
    /// The course runs along positive Z at a fixed x, so receiverZ must exceed throwerZ by more
    /// than the start and end offsets. With throwerZ 0 and receiverZ 20 the plane's start point is
    /// at z 1.4 and its destination at z 19.55, a course of 18.15 metres.
    /// </summary>
    public static void Build(Scene scene, string placeId, float throwerZ, float receiverZ, InTheAir[] inTheAir, float steering = 1.6f, float x = 0)
    {
        Effects.Effects.Install(scene.World);
        var place = Places.Places.Build(scene, placeId);
        var (root, rules) = StageRoot.Open(scene, place);
        var intro = rules.AddComponent<LoveLetterIntroHandler>();
        var failed = rules.AddComponent<LoveLetterFailedHandler>();
        var input = rules.AddComponent(new LoveLetterInputController { introHandler = intro, failedHandler = failed });

        var boy = Person.Spawn(root, CharacterType.Boy, CastDatabase.Worn(root.World), "Player");
        boy.Node.Position = new Vector3(x, 0, throwerZ);
        var boyAnimator = boy.Node.AddComponent(new PersonAnimator { animator = boy.Animator });
        var girl = Person.Spawn(root, CharacterType.Girl, StageCouple.PartnerLook(root.World), "Partner");
        girl.Node.Position = new Vector3(x, 0, receiverZ);
        // The thrower keeps the default heading down positive Z; half a turn makes the partner
        // face back towards him.
        girl.Node.Rotation = Angles.AroundY(180);
        var girlAnimator = girl.Node.AddComponent(new PersonAnimator { animator = girl.Animator });
        var hand = Pivot(boy, "HandR");
        var girlHand = Pivot(girl, "HandR");

        var start = root.AddChild("start point");
        start.Position = new Vector3(x, FlightHeight, throwerZ + StartAhead);
        var destination = root.AddChild("destination");
        destination.Position = new Vector3(x, 1.2f, receiverZ - 0.45f);

        var planeNode = root.AddChild("Paper plane");
        var look = planeNode.AddChild("plane look");
        Props.Props.Spawn(look, "paper_plane", Vector3.Zero, 180, scale: 1.3f);
        var letter = planeNode.AddChild("letter look");
        Props.Props.Spawn(letter, "letter", Vector3.Zero, 0);
        // Two spheres touch once their centres are closer than the sum of their radii: an obstacle
        // of radius 0.5 is met at 0.68 metres.
        planeNode.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.18f });
        var trail = planeNode.AddChild("trail").AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Stars with { Loop = true, Bursts = [], Rate = 10, MaxParticles = 20, Size = new Engine.Particles.Range(0.04f, 0.09f) } });
        var hearts = planeNode.AddChild("hearts").AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.HeartBurst });
        // Created without its references because the plane needs it now, while the receiver and
        // progress bar it refers to are built later from the plane.
        var clear = rules.AddComponent<LoveLetterClearHandler>();
        var plane = planeNode.AddComponent(new LoveLetterPaperPlane
        {
            paperPlaneObject = look,
            letterObject = letter,
            heartParticle = hearts,
            flyingParticle = trail,
            moveSensitive = steering,
            startPoint = start,
            destination = destination,
            letterInputController = input,
            letterFailedHandler = failed,
            letterClearHandler = clear,
        });
        var thrower = boy.Node.AddComponent(new LoveLetterThrowController { hand = hand, animator = boyAnimator, clips = boy.Animator, introHandler = intro, letterInputController = input, loveLetterPaperPlane = plane });
        var receiver = girl.Node.AddComponent(new LoveLetterReceiveController { receivingParent = girlHand, animator = girlAnimator, letterPaperPlane = plane });

        var index = 0;
        // An empty array simply gives a clear course.
        foreach (var thing in inTheAir)
        {
            var node = root.AddChild("letter disturber");
            node.Position = thing.At;
            // The running index turns successive props by 0, 50, 100 degrees and so on, so copies
            // of one prop do not line up. Spawn the prop before adding the touch node: a moving
            // obstacle takes the node's first child as its prop.
            Props.Props.Spawn(node, thing.Prop, Vector3.Zero, index++ * 50, scale: thing.Scale);
            var hit = node.AddChild("touch");
            // Hit lifts the touch sphere from the prop's foot; with the foot on the floor, 1.45
            // centres it at flight height. Hit and Radius are used as given, whatever the Scale,
            // so choose them for the prop at its final size.
            hit.LocalPosition = new Vector3(0, thing.Hit, 0);
            hit.AddComponent(new SphereCollider { IsTrigger = true, Radius = thing.Radius });
            if (thing.Moves)
            {
                // The mover and its starter sit on the touch node rather than the obstacle's root,
                // which is why the prop is then reparented to it with its world placement kept.
                var moving = hit.AddComponent(new LoveLetterMovableDisturber { letterFailedHandler = failed, paperPlane = plane, moveSpeed = 0.25f });
                hit.AddComponent(new LoveLetterDisturberStarter { disturber = moving, range = 4.5f });
                // The prop flies with its touch.
                node.Children[0].SetParent(hit, keepWorld: true);
            }
            else hit.AddComponent(new LoveLetterImmovableDisturber { letterFailedHandler = failed });
        }

        // Matches the positive Z course laid out above; the follow camera's placement behind the
        // plane depends on it.
        var path = new Vector3(0, 0, 1);
        var startCamera = Camera(root, place, "start camera", boy.Node.Position + new Vector3(1.8f, 3.4f, -4.2f), boy.Node.Position + new Vector3(0, 1.2f, 3), null);
        // Placed by the same offset from the start point that FollowOffset gives from the plane.
        // For x 0 and throwerZ 0 that is (0.6, 2.95, -2.2), 3.6 metres behind the start and 1.5
        // above it.
        var followCamera = Camera(root, place, "follow camera", start.Position - path * 3.6f + new Vector3(0.6f, 1.5f, 0), start.Position, planeNode);
        followCamera.Follow = planeNode;
        followCamera.FollowOffset = -path * 3.6f + new Vector3(0.6f, 1.5f, 0);
        var endingCamera = Camera(root, place, "ending camera", girl.Node.Position + new Vector3(2.4f, 2.2f, -3.2f), girl.Node.Position + new Vector3(0, 1.1f, 0), null);
        // The three cameras share one priority, so priority cannot choose between them; only the
        // start camera's node is left active here.
        followCamera.Node.SetActive(false);
        endingCamera.Node.SetActive(false);
        intro.endingCamera = endingCamera.Node;

        var arrowNode = root.AddChild("destination arrow");
        Props.Props.Spawn(arrowNode, "heart", Vector3.Zero, 0, scale: 0.25f);
        var arrow = arrowNode.AddComponent(new LoveLetterDestinationArrow { thrower = boy.Node, receiver = girl.Node, follow = planeNode });
        // Has to come after the thrower, receiver, cameras and arrow, and before the clear handler
        // looks this component up on the rules node.
        rules.AddComponent(new LoveLetterVcamController { startCamera = startCamera, followCamera = followCamera, endingCamera = endingCamera, letterThrowController = thrower, letterIntroHandler = intro, arrow = arrow, receiver = receiver });

        var canvas = scene.Add("Stage UI");
        canvas.AddComponent(new Canvas { SortOrder = 5 });
        var bar = Widgets.Bar(canvas, 700, 64, 0).At(Align.Top, 0, -260);
        var guide = Widgets.Text(canvas, Game.Shell.Ui.Texts.Get("drag_to_steer"), TextStyles.OnColour(scene.World, 64)).At(Align.Bottom, 0, 420);
        guide.Node.Name = "drag guide";
        // Takes the same start and destination nodes as the plane, so progress is measured against
        // the course actually laid out. The bar is reached through a callback that sets its value.
        var progress = rules.AddComponent(new LoveLetterProgressUI { progressBarUI = bar.Node, progressGauge = v => bar.Value = v, dragGuide = guide.Node, flyingObject = planeNode, start = start, goal = destination, introHandler = intro, failedHandler = failed });
        // Completes the clear handler now that everything it refers to exists.
        clear.failedHandler = failed;
        clear.vcamController = rules.GetComponent<LoveLetterVcamController>();
        clear.inputController = input;
        clear.receiver = receiver;
        clear.progressUI = progress;
        root.AddComponent(new LightFollow { lighting = place.Lighting, target = planeNode, ahead = 1 });
    }

    /// <summary>
    /// Gives a character a holding point that is attached to the named bone with a small offset,
    /// for use as the throwing or receiving hand.
    /// </summary>
    static Node Pivot(Person person, string bone)
    {
        var pivot = person.Node.AddChild(bone + " pivot");
        person.Skeleton.Attach(bone, pivot, new Vector3(0, -0.08f, 0.04f), Quaternion.Identity);
        return pivot;
    }

    /// <summary>
    /// Position is set before LookAt because the aim is worked out from where the node stands. The
    /// optional look node is for continued tracking; the start and ending cameras pass null and get
    /// only this initial aim.
    /// </summary>
    static VirtualCamera Camera(Node root, Place place, string name, Vector3 at, Vector3 lookAt, Node? look)
    {
        var node = root.AddChild(name);
        node.Position = at;
        node.LookAt(lookAt);
        return node.AddComponent(new VirtualCamera { Priority = 15, FieldOfView = place.Camera.FieldOfView, BlendTime = 0.7f, LookAt = look });
    }
}
