/*
 * Wraps a component moment or a listener call in its own catch, so whatever the callback throws
 * ends in the log under the given name and the caller carries on.
 */
using Nuzzleby.Engine.Scenes;

namespace Nuzzleby.Engine;

// How the world calls into components and listeners: an exception is logged and the frame goes on.
public sealed partial class World
{
    internal void Call(Component component, Action<Component> moment, string name)
    {
        try
        {
            moment(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{name} of {component}");
        }
    }

    internal void Invoke<T>(Action<T>? handler, T value, string name)
    {
        if (handler is null) return;
        try
        {
            // A handler combined from several subscribers is one call here: if one throws, those
            // after it in the same handler are skipped.
            handler(value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, name);
        }
    }

    internal void Invoke(Action? handler, string name)
    {
        if (handler is null) return;
        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, name);
        }
    }
}
