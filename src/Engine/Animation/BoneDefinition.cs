using System.Numerics;

namespace Nuzzleby.Engine.Animation;

/// <summary>One bone of a skeleton to build: its name, its parent's index (-1 for the root) and its rest offset from the parent.</summary>
public readonly record struct BoneDefinition(string Name, int Parent, Vector3 Position);
