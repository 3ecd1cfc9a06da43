/*
 * Stores clips under their own ids, so adding a clip with an id already present replaces the
 * earlier one.
 */
using Nuzzleby.Engine.Diagnostics;

namespace Nuzzleby.Engine.Animation;

/// <summary>Clips by id. A missing id is logged once and gives nothing.</summary>
public sealed class ClipLibrary
{
    readonly Dictionary<string, AnimationClip> clips = [];
    readonly HashSet<string> reported = [];

    public IEnumerable<AnimationClip> All => clips.Values;

    public IEnumerable<string> Ids => clips.Keys;

    public void Add(AnimationClip clip) => clips[clip.Id] = clip;

    public bool Contains(string id) => clips.ContainsKey(id);

    public AnimationClip? Get(string id, EngineLog log)
    {
        if (clips.TryGetValue(id, out var clip)) return clip;
        // Add returns true the first time alone, so an id requested every frame logs one error.
        if (reported.Add(id)) log.Error($"Animation clip '{id}' not found");
        return null;
    }
}
