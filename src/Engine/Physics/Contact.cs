using System.Numerics;

namespace Nuzzleby.Engine.Physics;

/// <summary>
/// What one collider learns when it starts or stops touching another: the other collider and body, where they
/// touch, and the normal pointing from the other towards this one.
/// </summary>
public readonly record struct Contact(Collider Other, Rigidbody? OtherBody, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

/// <summary>A component that hears when its node's colliders touch something solid.</summary>
public interface IContactHandler
{
    void OnContactBegin(in Contact contact);

    void OnContactEnd(Collider other) { }
}

/// <summary>A component that hears what enters and leaves its node's trigger colliders, or the triggers its node enters.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other) { }
}

/// <summary>The nearest thing a ray met.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Rigidbody => Collider.AttachedBody;

    public Scenes.Node Node => Collider.Node;
}
