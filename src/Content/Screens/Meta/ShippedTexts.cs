using System.Text.Json;
using Nuzzleby.Engine;
using Nuzzleby.Game.Shell.Ui;

namespace Nuzzleby.Content.Screens;

/// <summary>The shipped English string table, read when no localization has handed the game its texts yet.</summary>
public static class ShippedTexts
{
    public const string EnglishTable = "Localization/Strings/english";

    public static void UseIfNoneGiven(World world)
    {
        if (Texts.HasSource) return;
        var text = world.Resources.ReadText(EnglishTable);
        if (text is null) return;
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        Texts.Use(key => table.GetValueOrDefault(key));
    }
}
