using Nuzzleby.Engine.Scenes;
using Nuzzleby.Game.Shell.Input;
using Nuzzleby.Game.Stages.Kiss;

namespace Nuzzleby.Game.Stages.Doll;

/// <summary>
/// The other couples: they all kiss when the player does, and when the player stops, the next die group keeps
/// on kissing (and is shot); once the die groups are used up each couple keeps on with a chance of 30 in 100.
/// </summary>
public sealed class KissingSurvivorsGroup : Component, IUpdatable
{
    /// <summary>Couples that keep kissing together after one release of the player's.</summary>
    public sealed class DieGroup
    {
        public List<AIKissInput> members { get; init; } = [];
    }

    readonly List<AIKissInput> _aiKissInputs = [];
    int _groupIndex;

    public PlayerKissInput? playerKissInput { get; set; }

    public List<DieGroup> _dieGroups { get; init; } = [];

    /// <summary>Whether the player's kiss is switched on: the couples follow only a player who is playing.</summary>
    public KissController? playerKiss { get; set; }

    protected override void Awake() => _aiKissInputs.AddRange(Node.GetComponentsInChildren<AIKissInput>(includeInactive: true));

    public void Update()
    {
        if (playerKiss is { Enabled: false }) return;
        if (InputMediator.StartInput())
        {
            foreach (var ai in _aiKissInputs) ai.Input();
        }
        else if (InputMediator.Released())
        {
            if (_groupIndex < _dieGroups.Count)
            {
                var members = _dieGroups[_groupIndex++].members;
                foreach (var ai in _aiKissInputs)
                    if (!members.Contains(ai)) ai.Release();
            }
            else
            {
                foreach (var ai in _aiKissInputs)
                    if (World.Random.Range(0, 100) >= 30) ai.Release();
            }
        }
    }
}
