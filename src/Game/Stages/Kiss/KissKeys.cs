using System.Numerics;

namespace Nuzzleby.Game.Stages.Kiss;

/// <summary>Authored key poses of body parts, at the two ends of the drag direction.</summary>
public sealed class KissKeys
{
    public sealed record Key(string part, Quaternion localRotation0, Quaternion localRotation1, Vector3 localPosition0, Vector3 localPosition1);

    public List<Key> _keys { get; init; } = [];

    /// <summary>The key of a part; the first key when no key names it.</summary>
    public Key GetKey(string part)
    {
        foreach (var key in _keys)
            if (string.Equals(key.part, part, StringComparison.Ordinal)) return key;
        return _keys[0];
    }

    public List<string> GetEveryParts() => _keys.ConvertAll(k => k.part);
}
