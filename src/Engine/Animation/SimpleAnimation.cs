using System.Numerics;
using Nuzzleby.Engine.Mathematics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Engine.Tweens;

namespace Nuzzleby.Engine.Animation;

/// <summary>A pose of one node at a moment of a simple animation; the ease shapes the way from the key before.</summary>
public readonly record struct PoseKey(float Time, Vector3 Position, Vector3 Euler, Vector3 Scale, Ease Ease = Ease.OutQuad);

/// <summary>The keys of one node, named by its path below the animation's node ("" for the node itself).</summary>
public sealed record PoseTrack(string Path, PoseKey[] Keys);

/// <summary>
/// A short authored motion of a node and its children (a lid that flies off, a present that pops up), played once
/// from its start whenever it is switched on, or when asked.
/// </summary>
public sealed class SimpleAnimation : Component, IUpdatable
{
    float time;

    public IReadOnlyList<PoseTrack> Tracks { get; init; } = [];

    public bool PlayAutomatically { get; set; } = true;

    public bool IsPlaying { get; private set; }

    // Read every frame it plays: a plain walk, with no enumerator to make.
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 0; i < Tracks.Count; i++)
                if (Tracks[i].Keys is { Length: > 0 } keys) length = MathF.Max(length, keys[^1].Time);
            return length;
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically) Play();
    }

    public void Play()
    {
        time = 0;
        IsPlaying = true;
        Apply();
    }

    public void Stop() => IsPlaying = false;

    public void Update()
    {
        if (!IsPlaying) return;
        time += World.Time.DeltaTime;
        Apply();
        if (time >= Length) IsPlaying = false;
    }

    void Apply()
    {
        for (var i = 0; i < Tracks.Count; i++)
        {
            var track = Tracks[i];
            var node = track.Path.Length == 0 ? Node : Node.Find(track.Path);
            if (node is null || track.Keys.Length == 0) continue;
            var keys = track.Keys;
            var next = 0;
            while (next < keys.Length && keys[next].Time <= time) next++;
            if (next == 0) Set(node, keys[0]);
            else if (next == keys.Length) Set(node, keys[^1]);
            else
            {
                var a = keys[next - 1];
                var b = keys[next];
                var t = Easing.Evaluate(b.Ease, (time - a.Time) / MathF.Max(1e-5f, b.Time - a.Time));
                node.LocalPosition = Vector3.Lerp(a.Position, b.Position, t);
                node.LocalRotation = Quaternion.Slerp(Angles.FromEuler(a.Euler), Angles.FromEuler(b.Euler), t);
                node.LocalScale = Vector3.Lerp(a.Scale, b.Scale, t);
            }
        }
    }

    static void Set(Node node, PoseKey key)
    {
        node.LocalPosition = key.Position;
        node.LocalRotation = Angles.FromEuler(key.Euler);
        node.LocalScale = key.Scale;
    }
}
