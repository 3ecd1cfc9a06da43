using System.Text.Json.Serialization;

namespace Nuzzleby.Game.Shell.Progression;

/// <summary>One partner's saved relationship: the level, the experience toward the next, and whether they are unlocked.</summary>
public sealed class YearbookEntryData
{
    /// <summary>From this level on the relationship is complete.</summary>
    public const int LEVEL_MAX = 4;

    /// <summary>Experience that makes a level.</summary>
    public const int EXP_MAX = 100;

    public int id { get; set; }

    public int level { get; set; } = 1;

    public int exp { get; set; }

    public bool unlocked { get; set; }

    [JsonIgnore]
    public YearbookProgress Progress => new(level, exp);
}
