using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Effects;

namespace Nuzzleby.Game.Stages.Drive;

/// <summary>A near miss: a car that comes into its trigger sets off one warning sound, picked at random.</summary>
public sealed class CarSFXPlayer : Component, ITriggerHandler
{
    public List<ScriptableSFXObject> warningSFXs { get; init; } = [];

    public void OnTriggerEnter(Collider other)
    {
        if (other.Layer != Layers.Car || warningSFXs.Count == 0) return;
        warningSFXs[World.Random.Range(0, warningSFXs.Count)].Play(Node);
    }
}
