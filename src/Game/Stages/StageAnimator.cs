using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages;

/// <summary>
/// The animation set-up of a stage character: named bools, integers and floats that its clips follow, and the
/// weights of its layers. Stage rules set the values; the character's content decides what each one plays.
/// Disabling it freezes the pose.
/// </summary>
public class StageAnimator : Component
{
    readonly Dictionary<string, bool> bools = [];
    readonly Dictionary<string, int> integers = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<int, float> layerWeights = [];

    /// <summary>Raised with a parameter's name when its value changes.</summary>
    public event Action<string>? ParameterChanged;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public float GetLayerWeight(int layer) => layerWeights.GetValueOrDefault(layer, 1);

    public void SetBool(string name, bool value)
    {
        if (bools.TryGetValue(name, out var old) && old == value) return;
        bools[name] = value;
        Changed(name);
    }

    public void SetInteger(string name, int value)
    {
        if (integers.TryGetValue(name, out var old) && old == value) return;
        integers[name] = value;
        Changed(name);
    }

    public void SetFloat(string name, float value)
    {
        if (floats.TryGetValue(name, out var old) && old == value) return;
        floats[name] = value;
        Changed(name);
    }

    /// <summary>Fires a one-off cue, such as "fall" or "Dead Trigger"; the character's content decides what it plays.</summary>
    public void SetTrigger(string name)
    {
        Changed(name);
        OnTrigger(name);
    }

    public void SetLayerWeight(int layer, float weight)
    {
        layerWeights[layer] = weight;
        OnLayerWeight(layer, weight);
    }

    /// <summary>What the character plays for a one-off cue, after the values have had their say.</summary>
    protected virtual void OnTrigger(string name) { }

    /// <summary>What the character does when a value changes; the base only tells listeners.</summary>
    protected virtual void OnParameterChanged(string name) { }

    protected virtual void OnLayerWeight(int layer, float weight) { }

    void Changed(string name)
    {
        OnParameterChanged(name);
        ParameterChanged?.Invoke(name);
    }
}
