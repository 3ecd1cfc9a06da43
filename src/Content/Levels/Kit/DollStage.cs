using System.Numerics;
using Nuzzleby.Content.Cast;
using Nuzzleby.Engine.Audio;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Graphics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Progression;
using Nuzzleby.Game.Stages.Doll;
using Nuzzleby.Game.Stages.Kiss;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Content.Levels.Kit;

/// <summary>How a doll level plays: the song's speed, how long the doll looks, and which couples keep on kissing.</summary>
public sealed record DollRules(float Speed, float LookTime, bool WatchesAll);

/// <summary>
/// A turning-doll stage: the player's couple and the others stand on the lawn, the giant doll sings at the far end
/// with a gun on either side, and turns round to shoot whoever kisses.
/// </summary>
static class DollStage
{
    static readonly ParticleSettings Fall = Effects.EffectLooks.Smoke with { Bursts = [new Burst(0, 8)], MaxParticles = 10 };

    static readonly ParticleSettings Muzzle = Effects.EffectLooks.Collision with
    {
        Colour = Colour.Hex("#FFE680"),
        ColourAlt = Colour.Hex("#FF8C6B"),
        Speed = new Engine.Particles.Range(2, 4),
        Size = new Engine.Particles.Range(0.2f, 0.4f),
    };

    static readonly ParticleSettings Glare = Effects.EffectLooks.Stars with
    {
        Loop = true,
        Bursts = [],
        Rate = 30,
        Colour = Colour.Hex("#FF4F4F"),
        ColourAlt = Colour.Hex("#FF8C6B"),
        Speed = new Engine.Particles.Range(0.05f, 0.2f),
        Size = new Engine.Particles.Range(0.12f, 0.22f),
        Gravity = Vector3.Zero,
        MaxParticles = 20,
        Blend = BlendMode.Additive,
    };

    /// <summary>
    /// Builds the stage around <paramref name="stage"/>'s couple: AI couples at <paramref name="others"/>, each die
    /// group listing which of them keep kissing after one release, and the doll at <paramref name="dollAt"/>.
    /// </summary>
    public static void Build(KissStage stage, Vector3 dollAt, Vector3[] others, int[][] dieGroups, DollRules rules, Gauge gauge)
    {
        // Steeper than the place's own view, so the tall doll at the back stands clear of the heart, and near enough
        // that the couples' faces read.
        var eye = stage.Place.Camera.Node;
        eye.Position = new Vector3(0, 10.2f, -7.6f);
        eye.LookAt(new Vector3(0, 1.2f, 2.6f));
        Ragdoll(stage.Couple, stage.Kiss, stage.Couple.GetComponentsInChildren<Person>(includeInactive: true));
        var survivors = stage.Root.AddChild("Other couples");
        var inputs = new List<AIKissInput>();
        for (var i = 0; i < others.Length; i++) inputs.Add(OtherCouple(survivors, others[i], i, eye.Position));
        survivors.AddComponent(new KissingSurvivorsGroup
        {
            playerKiss = stage.Kiss,
            _dieGroups = [.. dieGroups.Select(g => new KissingSurvivorsGroup.DieGroup { members = [.. g.Select(i => inputs[i])] })],
        });
        Doll(stage, dollAt, rules);
        stage.Wire(gauge);
        // The stage is lost once the player's couple has been shot and has fallen.
        if (stage.Rules.GetComponent<KissFailedHandler_Watcher>() is { } failed) failed._failDelay = 2.9f;
    }

    /// <summary>A couple driven by code, who kiss and stop with the player.</summary>
    static AIKissInput OtherCouple(Node parent, Vector3 at, int index, Vector3 seenFrom)
    {
        var couple = parent.AddChild($"Couple {index + 1}");
        couple.Position = at;
        var boy = Person.Spawn(couple, CharacterType.Boy, Partners.Boys[(index + 1) % Partners.Boys.Length].Outfit, "Boy");
        var girl = Person.Spawn(couple, CharacterType.Girl, StageCouple.StrangerLook(couple.World, index), "Girl");
        var contact = Kissing.Place(boy, girl, at, index % 2 == 0 ? 90 : -90, seenFrom, weight: 1);
        var input = couple.AddComponent<AIKissInput>();
        var kiss = couple.AddComponent(new KissController());
        kiss.player = couple;
        Seen(couple);
        foreach (var person in (Person[])[boy, girl])
        {
            var animator = person.Node.AddComponent(new PersonAnimator { animator = person.Animator });
            person.Node.AddComponent(new Kisser { _kissController = kiss, _animator = animator });
        }
        couple.AddComponent(new KissIKWeightSetter { _kissController = kiss, _ikFabric = contact });
        couple.AddComponent(new KissPose { controller = kiss, people = [boy, girl] });
        Ragdoll(couple, kiss, [boy, girl]);
        return input;
    }

    static void Seen(Node couple)
    {
        if (couple.Find("seen") is not null) return;
        var body = couple.AddChild("seen");
        body.Layer = Layers.ReceiveRayCast;
        body.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.45f, Height = 1.75f, Center = new Vector3(0, 0.875f, 0) });
    }

    /// <summary>
    /// Makes a couple one the doll can shoot: each of the two goes limp as a jointed body and topples backwards. The
    /// bodies are made when the couple is shot, where the animation has put the bones.
    /// </summary>
    static void Ragdoll(Node couple, KissController kiss, IEnumerable<Person> people)
    {
        var persons = people.ToList();
        var ragdolls = new List<KisserRagdoll>();
        Component? lips = null;
        foreach (var person in persons)
        {
            lips ??= person.Node.GetComponent<KissContact>();
            ragdolls.Add(person.Node.AddComponent(new KisserRagdoll
            {
                animator = person.Node.GetComponent<PersonAnimator>(),
                knock = -person.Node.Forward * 0.8f + new Vector3(0, 0.2f, 0),
            }));
        }
        void Build()
        {
            var parts = new List<List<Collider>>();
            foreach (var person in persons)
            {
                Cast.Ragdoll.Build(person);
                parts.Add([.. person.Node.GetComponentsInChildren<Collider>(includeInactive: true)]);
            }
            // The two hold each other: their bodies overlap as they fall and must not push each other apart.
            var physics = couple.World.Physics;
            for (var a = 0; a < parts.Count; a++)
                for (var b = a + 1; b < parts.Count; b++)
                    foreach (var first in parts[a])
                        foreach (var second in parts[b]) physics.IgnoreCollision(first, second);
        }
        couple.AddComponent(new KisserRagdollGroup { kissController = kiss, ikLips = lips, kisserRagdolls = ragdolls, deathParticle = Fall, buildRagdolls = Build });
    }

    static void Doll(KissStage stage, Vector3 at, DollRules rules)
    {
        var rig = stage.WatchersRoot.AddChild("Doll");
        rig.Position = at;
        var turner = rig.AddChild("turner");
        var facing = stage.YawTo(at);
        turner.LocalRotation = Angles.AroundY(facing + 180);
        var body = Person.Spawn(turner, CharacterType.Girl, new Equipment { hair = 1102, head = 1203, shirt = 1353, pants = 1452 }, "Doll body");
        body.Node.LocalScale = new Vector3(1.9f);
        var figure = turner.AddComponent(new DollFigure { body = body, turner = turner, facingCouples = facing });
        var eyes = new List<ParticleSystem>();
        foreach (var side in (float[])[-0.05f, 0.05f])
        {
            var eye = body.HeadBone.AddChild("eye light");
            eye.LocalPosition = body.Shape.HeadCentre + new Vector3(side, 0.02f, 0.09f);
            eye.LocalScale = new Vector3(1 / 1.9f);
            eyes.Add(eye.AddComponent(new ParticleSystem { Settings = Glare }));
        }
        var (_, cone) = StageCone(stage, rig, turner, reach: 9, width: 70);
        var song = rig.AddComponent(new AudioSource { Clip = Sounds.Sounds.DollSong, Group = "Sfx", Volume = 0.8f });
        var puff = rig.AddChild("defeat puff");
        puff.LocalPosition = new Vector3(0, 2, 0);
        var defeat = puff.AddComponent(new ParticleSystem { Settings = Effects.EffectLooks.Smoke with { Bursts = [new Burst(0, 16)], MaxParticles = 18, Size = new Engine.Particles.Range(1, 1.6f) } });
        var guns = new List<GunFire>();
        foreach (var side in (float[])[-2.1f, 2.1f]) guns.Add(Gun(rig, new Vector3(side, 0, 0), facing));
        var camera = stage.Root.AddChild("execution camera");
        // Close on the player's couple from the front, the others and the doll's guns behind them.
        camera.Position = stage.Couple.Position + new Vector3(1.2f, 2.6f, -3.4f);
        camera.LookAt(stage.Couple.Position + new Vector3(0, 0.8f, 0.8f));
        var execution = camera.AddComponent(new VirtualCamera { Priority = 40, FieldOfView = stage.Place.Camera.FieldOfView, BlendTime = 0.6f });
        execution.Enabled = false;
        var doll = rig.AddComponent(new Enemy_Stilldoll
        {
            speedMultiplier = rules.Speed,
            fovController = cone,
            animator = figure,
            gunFires = guns,
            eyeLights = eyes,
            executionCamera = execution,
            audioSource = song,
            particleSystem = defeat,
        });
        StilldollMachine machine = rules.WatchesAll ? new Stilldoll_MultiTarget() : new Stilldoll_SingleTarget();
        machine.doll = doll;
        machine.fovController = cone;
        machine.kissController = stage.Kiss;
        machine.lookTime = rules.LookTime;
        rig.AddComponent(machine);
    }

    static (FieldOfView, FOVController) StageCone(KissStage stage, Node rig, Node turner, float reach, float width)
    {
        var drawn = rig.AddChild("cone fan");
        var fan = drawn.AddComponent(new MeshRenderer { Material = StageArt.Cone, SortOrder = -5 });
        var eye = turner.AddChild("eyes");
        eye.LocalPosition = new Vector3(0, 1.6f, 0.3f);
        var fov = eye.AddComponent(new FieldOfView
        {
            targetMask = 1 << Layers.ReceiveRayCast,
            obstacleMask = 1 << Layers.Obstacle,
            viewMeshFilter = fan,
            floorHeight = rig.Position.Y + 0.06f,
        });
        var controller = turner.AddComponent(new FOVController { _fov = fov, _viewRadiusMax = reach, _viewAngleMax = width, _viewConeHeight = 0.12f });
        _ = stage;
        return (fov, controller);
    }

    /// <summary>A gun on a post beside the doll, its barrel on a pivot that turns to aim.</summary>
    static GunFire Gun(Node rig, Vector3 at, float facing)
    {
        var post = rig.AddChild("gun post");
        post.LocalPosition = at;
        post.AddComponent(new MeshRenderer { Mesh = Meshes.Get("gun post", b => { b.Colour = Colour.Hex("#86608A"); b.Cylinder(Vector3.Zero, 0.16f, 0.12f, 1.5f, 10); }), Material = StageArt.Solid });
        var pivot = post.AddChild("gun");
        pivot.LocalPosition = new Vector3(0, 1.6f, 0);
        pivot.Rotation = Angles.AroundY(facing);
        pivot.AddComponent(new MeshRenderer
        {
            Mesh = Meshes.Get("gun barrel", b =>
            {
                b.Colour = Colour.Hex("#4A2150");
                b.RoundedBox(new Vector3(0, 0, 0.05f), new Vector3(0.34f, 0.34f, 0.5f), 0.08f);
                b.Colour = Colour.Hex("#F5453D");
                b.Capsule(new Vector3(0, 0, 0.2f), new Vector3(0, 0, 0.75f), 0.09f, 0.08f);
            }),
            Material = StageArt.Solid,
        });
        var muzzle = pivot.AddChild("muzzle");
        muzzle.LocalPosition = new Vector3(0, 0, 0.8f);
        return new GunFire { gunTransform = pivot, fireParticle = muzzle.AddComponent(new ParticleSystem { Settings = Muzzle }) };
    }
}
