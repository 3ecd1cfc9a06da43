using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Game.Stages;

/// <summary>
/// A character's or camera's animation states, driven by named triggers, flags and values. Stage rules set them;
/// the content's subclass decides what each plays and tells when a state is left. Disabling it freezes the pose.
/// </summary>
public abstract class AnimationController : Component
{
    readonly Dictionary<string, bool> flags = [];
    readonly Dictionary<string, float> values = [];

    /// <summary>Raised with the state's name when the controller leaves a state.</summary>
    public event Action<string>? StateExited;

    public bool GetBool(string name) => flags.GetValueOrDefault(name);

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    public void SetTrigger(string name) => OnTrigger(name);

    public void SetBool(string name, bool value)
    {
        if (flags.TryGetValue(name, out var old) && old == value) return;
        flags[name] = value;
        OnChanged(name);
    }

    public void SetFloat(string name, float value)
    {
        if (values.TryGetValue(name, out var old) && old == value) return;
        values[name] = value;
        OnChanged(name);
    }

    protected abstract void OnTrigger(string name);

    protected virtual void OnChanged(string name) { }

    protected void ExitState(string state) => StateExited?.Invoke(state);
}
