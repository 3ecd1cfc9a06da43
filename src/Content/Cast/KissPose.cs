using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Content.Cast;

/// <summary>Leans a couple into the kiss clip on their upper bodies as far as the kiss weight goes.</summary>
public sealed class KissPose : Component, IUpdatable
{
    public KissController? controller { get; set; }

    public List<Person> people { get; init; } = [];

    protected override void Start() => Apply(controller?.weight ?? 0);

    public void Update()
    {
        // Once the kiss set is off, the end of the stage owns the pose.
        if (controller is { IsActiveAndEnabled: true }) Apply(controller.weight);
    }

    void Apply(float weight)
    {
        foreach (var person in people) person.Animator.SetLayerWeight(Person.UpperLayer, weight);
    }
}
