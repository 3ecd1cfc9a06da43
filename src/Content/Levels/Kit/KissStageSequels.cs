using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>The kiss stages that go on after the first heart: a second couple for an advertisement, or a watcher who joins in.</summary>
sealed partial class KissStage
{
    // Degrees each of the couple turns towards a third who joins their kiss.
    const float TurnToThird = 26;

    // How far from the couple's middle the third stands.
    const float ThirdAway = 0.4f;

    /// <summary>
    /// Finishes a stage of two couples: once the first heart is full the watchers go and the popup offers, for an
    /// advertisement, the couple again at <paramref name="hideaway"/>, seen by a camera of its own, for a second heart.
    /// </summary>
    public void WireTwoCouples(Gauge gauge, Vector3 hideaway, float yaw = 90)
    {
        var wiring = KissSet(gauge);
        Caught(wiring);
        var second = Root.AddChild("Second couple");
        var eye = HideawayCamera(second, hideaway);
        var pair2 = KissCouple.Stand(second, hideaway, yaw, eye.Node.Position);
        var (gauge2, effects2, _) = KissWiring.Hearts(second, pair2.Node, pair2.Kiss, gauge, HeartsAt, HeartsTilt, HeartSize);
        var clear2 = CloseUp("second clear camera", hideaway, 0.35f, 30, headsLow: 0.42f, from: eye.Node.Position);
        second.SetActive(false);
        Rules.AddComponent(new KissClearHandler_Sequence
        {
            sequentialKissPopup = KissPopup.Build(Canvas),
            kissGaugeUi = wiring.Widget,
            heartExplosion = wiring.Explosion,
            kissSwitch = wiring.Switch,
            watcherManager = Manager,
            firstSequenceGroup = new(couple, kiss, wiring.Gauge, null, null,
                CloseUp("clear camera", couple.Position, 0.35f, 30, headsLow: 0.42f), kissers),
            secondSequenceGroup = new(second, pair2.Kiss, gauge2, effects2, eye, clear2, pair2.Kissers),
        });
    }

    /// <summary>
    /// The hideaway's camera, live while the second couple shows: it sees them as the place's camera sees the first.
    /// </summary>
    VirtualCamera HideawayCamera(Node second, Vector3 at)
    {
        var place = Place.Camera;
        var node = second.AddChild("hideaway camera");
        node.Position = at + (place.Node.Position - couple.Position) * 0.8f;
        node.Rotation = place.Node.Rotation;
        return node.AddComponent(new VirtualCamera { Priority = 15, FieldOfView = place.FieldOfView, BlendTime = 0.01f });
    }

    /// <summary>
    /// Finishes a TV-watcher stage that cannot be lost: the watcher who catches the couple walks over beside them
    /// and joins the kiss, the couple turning to let them in, until the heart is full.
    /// </summary>
    public void WireTrio(Gauge gauge, Enemy watcher)
    {
        var wiring = KissSet(gauge);
        var forward = Vector3.Transform(Vector3.UnitZ, pair.Boy.Node.Rotation) with { Y = 0 };
        var away = Vector3.Normalize(new Vector3(forward.Z, 0, -forward.X));
        if (Vector3.Dot(away, couple.Position - Place.Camera.Node.Position) < 0) away = -away;
        // Behind the couple, a little to the partner's side, facing the camera: the third's face shows over the
        // partner's head. In front of them the third would show only a back, and further to the side the partner's
        // head would hide the third's.
        var side = Vector3.Normalize(away + Vector3.Normalize(forward) * 0.4f);
        var third = Root.AddChild("third position");
        third.Position = couple.Position + side * ThirdAway;
        third.Rotation = Angles.LookRotation(-side, Vector3.UnitY);

        var normal = new KissKeys();
        var trio = new KissKeys();
        List<KissKeyApplier> appliers =
        [
            TurnsToThird(pair.Boy, "boy", side, normal, trio),
            TurnsToThird(pair.Girl, "girl", side, normal, trio),
        ];
        var person = watcher.Node.GetComponentInChildren<Person>(includeInactive: true)!;
        var joiner = watcher.Node.AddComponent(new Kisser { _kissController = kiss, _animator = watcher.animator });
        joiner.Enabled = false;
        watcher.Node.AddComponent(new JoiningKiss { kisser = joiner, person = person, couple = pair.Contact, kiss = kiss, animator = watcher.animator });

        var trioCamera = CloseUp("trio camera", couple.Position + side * (ThirdAway / 2), 0.3f, 25);
        trioCamera.Enabled = true;
        trioCamera.Node.SetActive(false);
        Cleared(wiring, [.. kissers, joiner]);
        Rules.AddComponent(new KissFailedHandler_WatcherInvolve
        {
            watcherManager = Manager,
            fovController = watcher.fovController,
            thirdPosition = third,
            enemy = watcher,
            kissKeyAppliers = appliers,
            tripleKissKeys = trio,
            tripleCamera = trioCamera.Node,
        });
        if (Rules.GetComponent<CatchFreeze>() is { } freeze) freeze.fadesBack = true;
    }

    /// <summary>
    /// Puts one of the couple on a turntable of its own whose key poses stay still in the kiss for two and turn them
    /// towards <paramref name="side"/> in the kiss for three.
    /// </summary>
    KissKeyApplier TurnsToThird(Person person, string part, Vector3 side, KissKeys normal, KissKeys trio)
    {
        var turn = couple.AddChild($"{part} turn");
        turn.Position = person.Node.Position;
        person.Node.SetParent(turn, keepWorld: true);
        var facing = Vector3.Transform(Vector3.UnitZ, person.Node.Rotation);
        // Whichever way round brings the face nearer the third.
        var sign = Vector3.Dot(Vector3.Transform(facing, Angles.AroundY(10)), side) > Vector3.Dot(facing, side) ? 1 : -1;
        var rest = turn.LocalPosition;
        var towards = Angles.AroundY(sign * TurnToThird);
        normal._keys.Add(new(part, Quaternion.Identity, Quaternion.Identity, rest, rest));
        trio._keys.Add(new(part, towards, towards, rest, rest));
        return turn.AddComponent(new KissKeyApplier { _kissController = kiss, _kissKeys = normal, _part = part });
    }
}
