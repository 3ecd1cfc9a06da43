/*
 * Counts nested raises and releases, firing Locked only on the step from 0 to 1 and Unlocked only
 * on the step from 1 to 0.
 */
namespace Sandrake;

/// <summary>A counter of nested users: locked while above zero.</summary>
public sealed class Semaphore
{
    public int Value { get; private set; }

    public bool IsLocked => Value != 0;

    public bool IsUnlocked => Value == 0;

    public event Action? Locked;

    public event Action? Unlocked;

    public void Raise()
    {
        Value++;
        if (Value == 1) Locked?.Invoke();
    }

    public void Release()
    {
        if (Value == 0)
        {
            Exceptions.Throw(new InvalidOperationException("Semaphore exception: Value is 0 when trying to release"));
            // Value stays at zero even if Throw returns.
            return;
        }
        Value--;
        if (Value == 0) Unlocked?.Invoke();
    }
}
