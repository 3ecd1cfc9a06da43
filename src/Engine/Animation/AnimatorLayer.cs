namespace Nuzzleby.Engine.Animation;

/// <summary>
/// One layer of an animator: the clips it plays and cross-fades, how much it shows over the layers beneath, and
/// which bones it may move (a bone and everything below it).
/// </summary>
public sealed class AnimatorLayer
{
    internal const int MaxClips = 4;
    internal readonly PlayingClip[] Playing = new PlayingClip[MaxClips];
    internal int Count;
    internal bool[]? BoneMask;

    internal AnimatorLayer(string name, string[]? mask, float weight)
    {
        Name = name;
        Mask = mask;
        Weight = weight;
    }

    public string Name { get; }

    /// <summary>The bones this layer moves, each with its descendants; null for all.</summary>
    public IReadOnlyList<string>? Mask { get; }

    /// <summary>0 hides the layer, 1 shows it over everything beneath.</summary>
    public float Weight { get; set; }

    /// <summary>The clip faded in last, or nothing.</summary>
    public AnimationClip? Current
    {
        get
        {
            for (var i = Count - 1; i >= 0; i--)
                if (Playing[i].Target > 0) return Playing[i].Clip;
            return null;
        }
    }

    /// <summary>The current clip's time since it started, in seconds.</summary>
    public float Time
    {
        get
        {
            for (var i = Count - 1; i >= 0; i--)
                if (Playing[i].Target > 0) return Playing[i].Time;
            return 0;
        }
    }

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool IsFinished => Current is { Loop: false } clip && Time >= clip.Length;

    internal void Remove(int index)
    {
        for (var i = index; i < Count - 1; i++) Playing[i] = Playing[i + 1];
        Count--;
        Playing[Count] = default;
    }
}

internal struct PlayingClip
{
    public AnimationClip Clip;
    public int[] Binding;
    public float Time;
    public float Speed;
    public float Weight;
    public float Target;
    public float FadeRate;
}
