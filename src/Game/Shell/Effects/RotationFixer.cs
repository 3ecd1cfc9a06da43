using System.Numerics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Shell.Effects;

/// <summary>Keeps its node's world rotation as it was at creation, whatever its parent does.</summary>
public sealed class RotationFixer : Component, ILateUpdatable
{
    Quaternion rotation;

    protected override void Awake() => rotation = Node.Rotation;

    public void LateUpdate() => Node.Rotation = rotation;
}
