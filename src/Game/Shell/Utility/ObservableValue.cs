namespace Nuzzleby.Game.Shell.Utility;

/// <summary>A value that calls its subscribers on every set, also when the new value equals the old.</summary>
public sealed class ObservableValue<T>
{
    T value;
    Action? OnChangeCallback;

    public ObservableValue() => value = default!;

    public ObservableValue(T initial) => value = initial;

    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            OnChangeCallback?.Invoke();
        }
    }

    public void Subscribe(Action callback) => OnChangeCallback += callback;

    public void UnSubscribe(Action callback) => OnChangeCallback -= callback;
}
