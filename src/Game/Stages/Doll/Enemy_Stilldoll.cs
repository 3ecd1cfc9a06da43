using Nuzzleby.Engine.Audio;
using Nuzzleby.Engine.Cameras;
using Nuzzleby.Engine.Input;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Particles;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;
using Nuzzleby.Game.Stages.Watchers;

namespace Nuzzleby.Game.Stages.Doll;

/// <summary>
/// The giant doll: it sings with its back to the couples, turns round just before the song ends and opens its
/// cone, and its guns shoot the couples it sees kissing.
/// </summary>
public sealed class Enemy_Stilldoll : Component, IWatcher, IUpdatable
{
    // Song length assumed when the scene gives no song.
    const float DefaultSongLength = 5.3f;

    Tween? _turning;

    public event Action? OnCatchPlayer;

    public event Action? OnStartTurning;

    /// <summary>Plays the song faster and turns sooner.</summary>
    public float speedMultiplier { get; set; } = 1;

    public FOVController? fovController { get; set; }

    public StageAnimator? animator { get; set; }

    public Node? detector { get; set; }

    public List<GunFire> gunFires { get; init; } = [];

    public List<ParticleSystem> eyeLights { get; init; } = [];

    public VirtualCamera? executionCamera { get; set; }

    public AudioSource? audioSource { get; set; }

    public ParticleSystem? particleSystem { get; set; }

    /// <summary>Whether the doll has turned round with its cone open.</summary>
    public bool IsLookingBack => animator?.GetBool("look_back") ?? false;

    /// <summary>Seconds from the start of the song to the turn at the current speed.</summary>
    public float TurnDelay => (SongLength - 0.3f) / speedMultiplier;

    float SongLength => audioSource?.Clip?.Length ?? DefaultSongLength;

    public void Update()
    {
        var keyboard = World.Keyboard;
        if (keyboard.WentDown(Key.Digit1)) speedMultiplier = 1;
        if (keyboard.WentDown(Key.Digit2)) speedMultiplier = 1.5f;
        if (keyboard.WentDown(Key.Digit3)) speedMultiplier = 2;
        if (keyboard.WentDown(Key.Digit4)) speedMultiplier = 4;
    }

    public void LookBack()
    {
        if (audioSource is not null)
        {
            audioSource.Pitch = speedMultiplier;
            audioSource.Play();
        }
        animator?.SetFloat("speed", speedMultiplier);
        _turning?.Kill();
        _turning = World.Tweens.Delay(Node, TurnDelay, () =>
        {
            OnStartTurning?.Invoke();
            animator?.SetBool("look_back", true);
            fovController?.TurnOnFOV();
        });
    }

    public void Return()
    {
        _turning?.Kill();
        // The shooting is over: back to the stage's own view, or the rest of the stage would be seen from the guns.
        if (executionCamera is not null) executionCamera.Enabled = false;
        animator?.SetBool("look_back", false);
        fovController?.TurnOffFOV();
    }

    /// <summary>Aims a gun at each couple (spare guns at the first one), then fires them all and the couples fall.</summary>
    public void Execute(List<KisserRagdollGroup> groups)
    {
        if (executionCamera is not null) executionCamera.Enabled = true;
        foreach (var light in eyeLights)
        {
            light.Node.SetActive(true);
            light.Play();
        }
        if (groups.Count > 0)
            for (var i = 0; i < gunFires.Count; i++)
            {
                var gun = gunFires[i].gunTransform;
                if (gun is null) continue;
                var target = groups[i < groups.Count ? i : 0].Node.Position;
                var to = target - gun.Position;
                var aim = Angles.LookRotation(to, System.Numerics.Vector3.UnitY);
                gun.TweenRotation(aim, 0.7f);
            }
        var shot = new List<KisserRagdollGroup>(groups);
        World.Tweens.Sequence(Node)
            .AppendInterval(1.1f)
            .AppendCallback(() =>
            {
                foreach (var gun in gunFires) gun.fireParticle?.Play();
                foreach (var group in shot)
                    if (!group.IsDestroyed) group.Die();
                fovController?.TurnOffFOV();
            })
            .AppendInterval(0.7f)
            .AppendCallback(() =>
            {
                foreach (var light in eyeLights) light.Stop();
            });
    }

    /// <summary>Tells the stage that the player's couple was seen kissing and is about to be shot.</summary>
    public void CatchPlayer() => OnCatchPlayer?.Invoke();

    public void PlayerFailed() { }

    public void Defeat()
    {
        if (particleSystem is not null && Node.Parent is { } parent)
        {
            particleSystem.Node.SetParent(parent, keepWorld: true);
            particleSystem.Play();
        }
        Node.Destroy();
    }
}
