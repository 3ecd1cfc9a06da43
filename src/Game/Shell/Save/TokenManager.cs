namespace Nuzzleby.Game.Shell.Save;

/// <summary>A one-time signal one part of the game leaves for another, by id.</summary>
public sealed class Token(int id)
{
    public int id { get; } = id;
}

/// <summary>The published tokens, in memory for the run only.</summary>
public static class TokenManager
{
    static readonly List<int> _tokens = [];

    public static void Publish(Token? token)
    {
        if (token is not null) _tokens.Add(token.id);
    }

    public static bool Consume(Token? token) => token is not null && _tokens.Remove(token.id);

    public static bool Contains(Token? token) => token is not null && _tokens.Contains(token.id);
}
