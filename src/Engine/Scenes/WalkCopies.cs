namespace Nuzzleby.Engine.Scenes;

/// <summary>
/// Copies of a list for a walk over it whose calls may add to it or take from it; a finished copy is kept for the
/// next walk, since things switch on and off and are destroyed all through play.
/// </summary>
internal sealed class WalkCopies<T>
{
    readonly Stack<List<T>> spare = new();

    public List<T> Of(List<T> items)
    {
        var copy = spare.Count > 0 ? spare.Pop() : [];
        copy.AddRange(items);
        return copy;
    }

    public void Done(List<T> copy)
    {
        copy.Clear();
        spare.Push(copy);
    }
}
