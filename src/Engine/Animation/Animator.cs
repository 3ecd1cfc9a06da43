/*
 * Turns the clips playing on stacked layers into one skeleton pose per frame. Play, CrossFade and
 * Stop edit a layer's clip slots, and Evaluate then advances time and fades, blends the layers in
 * list order into shared per-bone arrays, and copies the driven bones to their nodes. Those arrays
 * are indexed by bone and sized when the skeleton is found, so Blend needs Evaluate to have
 * fetched the skeleton first.
 */
using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine.Animation;

/// <summary>
/// Plays clips on a skeleton: layers of cross-fading clips blended over each other, once a frame in the
/// animation step. Only bones that a playing clip drives are written, so a script may move any other node.
/// </summary>
public sealed class Animator : Component
{
    readonly List<AnimatorLayer> layers = [new("Base", null, 1)];
    /// <summary>
    /// Maps a clip's curve indices to bone indices, with -1 where the skeleton lacks the bone.
    /// Playing slots of the same clip share the array.
    /// </summary>
    readonly Dictionary<AnimationClip, int[]> bindings = [];
    Skeleton? skeleton;
    /// <summary>
    /// Weighted sums for the layer being blended, cleared at the start of its Blend.
    /// </summary>
    Quaternion[] layerRotation = [];
    Vector3[] layerPosition = [];
    Vector3[] layerScale = [];
    float[] layerWeight = [];
    /// <summary>
    /// The pose built up over the layers blended so far. Positions are offsets from rest, not local
    /// positions.
    /// </summary>
    Quaternion[] rotation = [];
    Vector3[] position = [];
    Vector3[] scale = [];
    /// <summary>
    /// Marks bones that a layer has posed this frame. The first layer to reach a bone overwrites
    /// its pose, so last frame's values need no clearing.
    /// </summary>
    bool[] driven = [];

    /// <summary>Where <see cref="Play(string, int, float, float)"/> finds clips by id.</summary>
    public ClipLibrary? Clips { get; set; }

    /// <summary>Clip ids played in place of others, keyed by the id they replace: a character's own way of moving.</summary>
    public IReadOnlyDictionary<string, string>? Overrides { get; set; }

    /// <summary>Multiplies the speed of every clip.</summary>
    public float Speed { get; set; } = 1;

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>
    /// Looks again on each read until a skeleton turns up, then keeps it.
    /// </summary>
    public Skeleton? Skeleton => skeleton ??= FindSkeleton();

    /// <summary>Raised as a playing clip passes one of its events.</summary>
    public event Action<AnimationEvent>? EventRaised;

    protected internal override void OnEnable() => World.Animation.Add(this);

    protected internal override void OnDisable() => World.Animation.Remove(this);

    /// <summary>Adds a layer over the others that moves only <paramref name="mask"/> (each bone with those below it), or all bones.</summary>
    public int AddLayer(string name, float weight = 1, params string[] mask)
    {
        layers.Add(new AnimatorLayer(name, mask.Length == 0 ? null : mask, weight));
        // Without a skeleton yet the mask waits, since FindSkeleton resolves the masks of the
        // layers present at that time.
        if (skeleton is not null) ResolveMask(layers[^1]);
        return layers.Count - 1;
    }

    public int LayerIndex(string name)
    {
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].Name == name) return i;
        return -1;
    }

    public void SetLayerWeight(int layer, float weight)
    {
        if (CheckLayer(layer)) layers[layer].Weight = weight;
    }

    /// <summary>Plays a clip from its start on a layer, fading it in over <paramref name="fade"/> seconds while the others fade out.</summary>
    public void Play(string id, int layer = 0, float fade = 0, float speed = 1)
    {
        // Replaces one step deep: with A to B and B to C in the table, playing A gives B.
        if (Overrides is not null && Overrides.TryGetValue(id, out var replacement)) id = replacement;
        var clip = Clips is null ? null : Clips.Get(id, World.Log);
        if (Clips is null) World.Log.Error($"Animator on {Node.Path} has no clips to find '{id}' in");
        if (clip is not null) Play(clip, layer, fade, speed);
    }

    public void Play(AnimationClip clip, int layer = 0, float fade = 0, float speed = 1)
    {
        if (!CheckLayer(layer)) return;
        var playing = layers[layer];
        var binding = Bind(clip);
        if (fade <= 0)
        {
            while (playing.Count > 0) playing.Remove(playing.Count - 1);
            // Time is left at its default of 0, and Weight already equals Target, so no fade runs.
            playing.Playing[0] = new PlayingClip { Clip = clip, Binding = binding, Speed = speed, Weight = 1, Target = 1 };
            playing.Count = 1;
            return;
        }
        // Weight change per second: a fade of 0.25 s gives 4. A clip already down to weight 0.5 is
        // therefore gone in half that time.
        var rate = 1 / fade;
        for (var i = 0; i < playing.Count; i++)
        {
            playing.Playing[i].Target = 0;
            playing.Playing[i].FadeRate = rate;
        }
        // Dropping the clip with the least weight frees a slot with the smallest jump in the pose.
        // Remove keeps the others in order, so the newest clip stays last, where Current looks
        // first.
        if (playing.Count == AnimatorLayer.MaxClips) playing.Remove(Faintest(playing));
        playing.Playing[playing.Count++] = new PlayingClip { Clip = clip, Binding = binding, Speed = speed, Weight = 0, Target = 1, FadeRate = rate };
    }

    /// <summary>Fades to a clip unless it is already the one playing on that layer.</summary>
    public void CrossFade(string id, float duration, int layer = 0, float speed = 1)
    {
        if (CheckLayer(layer) && layers[layer].Current?.Id == id) return;
        Play(id, layer, duration, speed);
    }

    public void CrossFade(AnimationClip clip, float duration, int layer = 0, float speed = 1)
    {
        // A clip that is fading out has Target 0 and is not current, so asking for it again starts
        // it afresh in a new slot.
        if (CheckLayer(layer) && layers[layer].Current == clip) return;
        Play(clip, layer, duration, speed);
    }

    /// <summary>Fades everything on a layer out, so the layers beneath show.</summary>
    public void Stop(int layer, float fade = 0)
    {
        if (!CheckLayer(layer)) return;
        var playing = layers[layer];
        if (fade <= 0)
        {
            while (playing.Count > 0) playing.Remove(playing.Count - 1);
            return;
        }
        for (var i = 0; i < playing.Count; i++)
        {
            // The slot stays in use until Advance has brought its weight to 0 and removes it.
            playing.Playing[i].Target = 0;
            playing.Playing[i].FadeRate = 1 / fade;
        }
    }

    /// <summary>Forgets the bones found so far, for after the skeleton changed.</summary>
    public void Rebind()
    {
        skeleton = null;
        // Must be emptied before the loop below, or Bind would hand back the old bone indices.
        bindings.Clear();
        foreach (var layer in layers)
            for (var i = 0; i < layer.Count; i++)
                layer.Playing[i].Binding = Bind(layer.Playing[i].Clip);
    }

    /// <summary>Moves time on by <paramref name="deltaTime"/> and poses the skeleton; the animation step calls it.</summary>
    public void Evaluate(float deltaTime)
    {
        var bones = Skeleton;
        if (bones is null) return;
        // Speed scales fades as well as clip time: at 2, a 0.5 s fade takes 0.25 s, and at 0 fades
        // stand still.
        Advance(deltaTime * Speed);
        Array.Clear(driven);
        foreach (var layer in layers) Blend(layer, bones);
        for (var b = 0; b < driven.Length; b++)
        {
            if (!driven[b]) continue;
            var node = bones.Bones[b];
            node.LocalRotation = rotation[b];
            node.LocalPosition = bones.RestPosition(b) + position[b];
            node.LocalScale = scale[b];
        }
    }

    void Advance(float deltaTime)
    {
        foreach (var layer in layers)
        {
            // Runs backwards because Remove shifts later slots down, which would make a forward
            // walk skip one.
            for (var i = layer.Count - 1; i >= 0; i--)
            {
                ref var clip = ref layer.Playing[i];
                var before = clip.Time;
                clip.Time += deltaTime * clip.Speed;
                // A clip on its way out raises no events, so a cross-fade does not mix its events
                // with those of the incoming clip.
                if (clip.Target > 0) RaiseEvents(clip.Clip, before, clip.Time);
                // Exact comparison works because the Min and Max below land on Target itself: 0.9
                // plus a step of 0.2 gives 1, not 1.1.
                if (clip.Weight != clip.Target)
                {
                    var step = clip.FadeRate * deltaTime;
                    clip.Weight = clip.Weight < clip.Target
                        ? MathF.Min(clip.Target, clip.Weight + step)
                        : MathF.Max(clip.Target, clip.Weight - step);
                }
                if (clip.Target <= 0 && clip.Weight <= 0) layer.Remove(i);
            }
        }
    }

    void RaiseEvents(AnimationClip clip, float before, float after)
    {
        var events = clip.Events;
        // The window excludes its start and includes its end, so an event exactly on a frame
        // boundary is not raised again by the next step. Time running backwards raises nothing.
        if (events.Count == 0 || after <= before) return;
        if (!clip.Loop)
        {
            for (var e = 0; e < events.Count; e++)
                if (events[e].Time > before && events[e].Time <= after) Raise(clip, events[e]);
            return;
        }
        // Walk each pass of the loop that the step covers.
        var start = MathF.Floor(before / clip.Length) * clip.Length;
        // Clip time is not wrapped, so events are offset by whole laps. With length 2, an event at
        // 0.5 and a step from 1.9 to 2.6, lap 0 gives 0.5 (outside) and lap 2 gives 2.5 (raised).
        for (var lap = start; lap < after; lap += clip.Length)
            for (var e = 0; e < events.Count; e++)
            {
                var at = lap + events[e].Time;
                if (at > before && at <= after) Raise(clip, events[e]);
            }
    }

    void Raise(AnimationClip clip, ClipEvent clipEvent)
    {
        // A throwing handler is logged and the pose still gets made, though subscribers after it
        // miss this event.
        try
        {
            EventRaised?.Invoke(new AnimationEvent(this, clip, clipEvent.Name));
        }
        catch (Exception exception)
        {
            World.Log.Exception(exception, $"animation event {clipEvent.Name} of {clip.Id} on {Node.Path}");
        }
    }

    void Blend(AnimatorLayer layer, Skeleton bones)
    {
        if (layer.Weight <= 0 || layer.Count == 0) return;
        var total = 0f;
        for (var i = 0; i < layer.Count; i++) total += layer.Playing[i].Weight;
        if (total <= 0) return;
        // Weights summing above 1 are scaled to 1: 1 and 0.5 become 0.67 and 0.33. A smaller sum
        // is kept, and share carries it into alpha, so a lone clip at 0.3 shows the layer at 0.3
        // of its weight.
        var normal = total > 1 ? 1 / total : 1;
        var share = MathF.Min(total, 1);
        Array.Clear(layerWeight);
        Array.Clear(layerRotation);
        Array.Clear(layerPosition);
        Array.Clear(layerScale);
        var mask = layer.BoneMask;
        for (var i = 0; i < layer.Count; i++)
        {
            ref var playing = ref layer.Playing[i];
            var weight = playing.Weight * normal;
            if (weight <= 0) continue;
            var clip = playing.Clip;
            var time = clip.LocalTime(playing.Time);
            var curves = clip.Curves;
            for (var c = 0; c < curves.Count; c++)
            {
                var b = playing.Binding[c];
                if (b < 0 || (mask is not null && !mask[b])) continue;
                var curve = curves[c];
                var q = curve.SampleRotation(time, clip.Interpolation);
                // q and -q are the same rotation, but opposite signs would cancel in the sum.
                if (layerWeight[b] > 0 && Quaternion.Dot(layerRotation[b], q) < 0) q = -q;
                layerRotation[b] += q * weight;
                layerPosition[b] += curve.SamplePosition(time, clip.Interpolation) * weight;
                layerScale[b] += curve.SampleScale(time, clip.Interpolation) * weight;
                layerWeight[b] += weight;
            }
        }
        var alpha = layer.Weight * share;
        for (var b = 0; b < layerWeight.Length; b++)
        {
            var own = layerWeight[b];
            if (own <= 0) continue;
            // Clips of the layer that leave this bone alone hold it at rest for their share.
            var rest = share - own;
            var q = layerRotation[b];
            // With clips at 0.75 and 0.25 where the first alone moves this bone, rest is 0.25.
            // Position needs no such term, since its rest offset is zero.
            if (rest > 0)
            {
                var identity = Quaternion.Dot(q, Quaternion.Identity) < 0 ? -Quaternion.Identity : Quaternion.Identity;
                q += identity * rest;
                layerScale[b] += Vector3.One * rest;
            }
            q = Quaternion.Normalize(q);
            // Dividing by share turns the sum into an average; for the rotation, normalizing does
            // that.
            var offset = layerPosition[b] / share;
            var size = layerScale[b] / share;
            // The lowest layer driving a bone blends from rest rather than from the node's current
            // placement, so nothing accumulates between frames. Higher layers blend from the
            // result beneath.
            if (!driven[b])
            {
                driven[b] = true;
                rotation[b] = Quaternion.Slerp(Quaternion.Identity, q, alpha);
                position[b] = offset * alpha;
                scale[b] = Vector3.Lerp(Vector3.One, size, alpha);
            }
            else
            {
                rotation[b] = Quaternion.Slerp(rotation[b], q, alpha);
                position[b] = Vector3.Lerp(position[b], offset, alpha);
                scale[b] = Vector3.Lerp(scale[b], size, alpha);
            }
        }
    }

    static int Faintest(AnimatorLayer layer)
    {
        var faintest = 0;
        for (var i = 1; i < layer.Count; i++)
            if (layer.Playing[i].Weight < layer.Playing[faintest].Weight) faintest = i;
        return faintest;
    }

    int[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var binding)) return binding;
        var bones = Skeleton;
        binding = new int[clip.Curves.Count];
        if (bones is null)
        {
            Array.Fill(binding, -1);
            World.Log.Error($"Animator on {Node.Path} has no skeleton to play '{clip.Id}' on");
            // Caching the empty binding keeps the error to one per clip until Rebind clears it.
            bindings[clip] = binding;
            return binding;
        }
        for (var c = 0; c < binding.Length; c++)
        {
            var name = clip.Curves[c].Bone;
            binding[c] = bones.IndexOf(name);
            if (binding[c] < 0) World.Log.Error($"Clip '{clip.Id}' moves bone '{name}', which {Node.Path} lacks");
        }
        bindings[clip] = binding;
        return binding;
    }

    Skeleton? FindSkeleton()
    {
        var found = Node.GetComponent<Skeleton>() ?? Node.GetComponentInChildren<Skeleton>(true) ?? Node.GetComponentInParent<Skeleton>();
        if (found is null) return null;
        var count = found.Count;
        layerRotation = new Quaternion[count];
        layerPosition = new Vector3[count];
        layerScale = new Vector3[count];
        layerWeight = new float[count];
        rotation = new Quaternion[count];
        position = new Vector3[count];
        scale = new Vector3[count];
        driven = new bool[count];
        // Must be set before the masks are resolved, because ResolveMask reads this field and
        // drops the mask when it is null.
        skeleton = found;
        foreach (var layer in layers) ResolveMask(layer);
        return found;
    }

    void ResolveMask(AnimatorLayer layer)
    {
        if (layer.Mask is null || skeleton is null)
        {
            // A null BoneMask lets the layer move any bone, whereas a mask whose names were all
            // missing is all false and moves none.
            layer.BoneMask = null;
            return;
        }
        var mask = new bool[skeleton.Count];
        foreach (var name in layer.Mask)
        {
            var top = skeleton.Find(name);
            if (top is null)
            {
                World.Log.Error($"Layer '{layer.Name}' of {Node.Path} masks bone '{name}', which the skeleton lacks");
                continue;
            }
            // Walks up from each bone and marks it if the named bone is met, the bone itself
            // included. The walk ends at the skeleton's own node.
            for (var b = 0; b < mask.Length; b++)
                for (var node = skeleton.Bones[b]; node is not null; node = node.Parent)
                {
                    if (node == top)
                    {
                        mask[b] = true;
                        break;
                    }
                    if (node == skeleton.Node) break;
                }
        }
        layer.BoneMask = mask;
    }

    bool CheckLayer(int layer)
    {
        if (layer >= 0 && layer < layers.Count) return true;
        World.Log.Error($"Animator on {Node.Path} has no layer {layer}");
        return false;
    }
}
