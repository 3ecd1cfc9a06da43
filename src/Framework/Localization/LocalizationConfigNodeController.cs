using System.Globalization;
using Sandrake.Serialization.Json;

namespace Sandrake.Localization;

/// <summary>
/// The localization node with its translation tree and supported languages. The tree is the configuration's
/// "localization/languageTranslationsCollection" subtree, completed from the string tables shipped as
/// "Localization/Strings/&lt;language&gt;.json" (one flat object of key-text pairs per language); a text the
/// configuration holds wins over the shipped table, so a configuration patch can correct a translation.
/// </summary>
public sealed class LocalizationConfigNodeController
{
    public const string StringTablesFolder = "Localization/Strings";

    public LocalizationConfigNode Node { get; private set; } = new();

    public PropertyTree Translations { get; private set; } = new();

    public List<Language> languagesCache { get; } = [];

    public void Load(LocalizationConfigNode node)
    {
        Node = node;
        Translations = Core.Config?.GetPropertyTree("localization/languageTranslationsCollection") ?? new PropertyTree();
        languagesCache.Clear();
        foreach (var language in node.languages)
        {
            if (language.isSupported) languagesCache.Add(language);
            if (!string.IsNullOrEmpty(language.name)) AddShippedTable(language.name);
        }
    }

    public PropertyTree? SubtreeOf(ILanguage language) =>
        Translations.GetPropertyTree(language.Name.ToLower(CultureInfo.CurrentCulture));

    void AddShippedTable(string languageName)
    {
        var key = languageName.ToLower(CultureInfo.CurrentCulture);
        var path = Path.Combine(Sandrake.Engine.Application.StreamingAssetsPath, StringTablesFolder, key + ".json");
        if (!File.Exists(path)) return;
        PropertyTree table;
        try
        {
            table = Json.GetPropertyTreeFromJson(File.ReadAllText(path));
        }
        catch (InvalidJsonFormatException exception)
        {
            Log.Error($"String table {path} for {languageName} is malformed and left out: {exception.Message} ({exception.Location})");
            return;
        }
        var subtree = Translations.GetPropertyTree(key);
        if (subtree is null)
        {
            subtree = new PropertyTree();
            Translations.AddPropertyTree(key, subtree);
        }
        foreach (var (textKey, value) in table.Properties)
        {
            if (textKey.Length == 0 || subtree.ContainsPropertyKey(textKey)) continue;
            subtree.AddProperty(textKey, value.Value ?? "");
        }
        foreach (var (textKey, _) in table.PropertyTrees)
            Log.Error($"String table {path} for {languageName}: the key \"{textKey}\" holds an object or list, not a text; it is left out.");
    }
}
