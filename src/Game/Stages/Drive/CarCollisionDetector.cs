using Nuzzleby.Engine.Physics;
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages.Drive;

/// <summary>Tells of every collision that starts on its node.</summary>
public sealed class CarCollisionDetector : Component, IContactHandler
{
    public event Action<Contact>? OnCollide;

    public void OnContactBegin(in Contact contact) => OnCollide?.Invoke(contact);
}
