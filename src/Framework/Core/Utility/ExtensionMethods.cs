namespace Sandrake.Utility;

/// <summary>Small sequence helpers of the framework.</summary>
public static class ExtensionMethods
{
    public static IEnumerable<T> Yield<T>(this T item)
    {
        yield return item;
    }

    /// <summary>
    /// Orders items so that each comes after its dependencies, keeping the given order otherwise (depth first).
    /// A cycle throws <see cref="CyclicDependencyException"/> naming the item where it was found.
    /// </summary>
    public static List<T> TopologicalSort<T>(this IEnumerable<T> source, Func<T, IEnumerable<T>> dependencies) where T : notnull
    {
        var sorted = new List<T>();
        var state = new Dictionary<T, bool>();
        foreach (var item in source) Visit(item, dependencies, sorted, state);
        return sorted;
    }

    static void Visit<T>(T item, Func<T, IEnumerable<T>> dependencies, List<T> sorted, Dictionary<T, bool> state) where T : notnull
    {
        // false: being visited; true: done.
        if (state.TryGetValue(item, out var done))
        {
            if (!done) throw new CyclicDependencyException($"Cyclic dependency found on item '{item}'");
            return;
        }
        state[item] = false;
        foreach (var dependency in dependencies(item)) Visit(dependency, dependencies, sorted, state);
        state[item] = true;
        sorted.Add(item);
    }
}

/// <summary>Items that depend on each other in a circle cannot be ordered.</summary>
public sealed class CyclicDependencyException(string message) : Exception(message);
