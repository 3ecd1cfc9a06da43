namespace Nuzzleby.Game.Shell.Progression;

/// <summary>A yearbook entry's level and the experience gathered toward the next one.</summary>
public readonly record struct YearbookProgress(int level, int exp);
