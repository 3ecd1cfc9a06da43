namespace Sandrake;

/// <summary>An observable value: setting a different value raises its change events; an equal one changes nothing.</summary>
public class SmartProperty<T>
{
    T value;

    public SmartProperty(T value) => this.value = value;

    public event Action<T>? ValueChanged;

    /// <summary>Raised with the new value, then the old one.</summary>
    public event Action<T, T>? ValueChangedFrom;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value)) return;
            var old = this.value;
            this.value = value;
            ValueChanged?.Invoke(value);
            ValueChangedFrom?.Invoke(value, old);
        }
    }

    public static implicit operator T(SmartProperty<T> property) => property.value;

    public override string? ToString() => value?.ToString();
}
