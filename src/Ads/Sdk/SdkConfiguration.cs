/*
 * Reads the shipped property list into a flat dictionary of text, which the facade keeps as its
 * local configuration. Trouble with the list is logged and gives null instead of an exception, so
 * start-up goes on without it.
 */
using Claunia.PropertyList;
using Nuzzleby.Ads.Analytics;
using Nuzzleby.Ads.Mechanisms;
using Nuzzleby.Engine;

namespace Ferrowin.Zephlow;

/// <summary>The SDK's property list shipped with the application: a dictionary of text values.</summary>
public static class SdkConfiguration
{
    public const string Resource = "Android/AndroidConfiguration";

    /// <summary>The list's values as text; none when the resource is missing, unreadable or not a dictionary.</summary>
    public static Dictionary<string, string>? Load(World world)
    {
        var bytes = world.Resources.ReadBytes(Resource);
        if (bytes is null)
        {
            Utils.Log.Error("ZPSDK :: The property list " + Resource + " is missing.");
            return null;
        }
        try
        {
            if (PropertyListParser.Parse(bytes) is not NSDictionary root)
            {
                Utils.Log.Error("ZPSDK :: The root of " + Resource + " is not a dictionary.");
                return null;
            }
            // Keys are compared by exact character, so a key written in another case is not found.
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in root) values[key] = Text(value);
            return values;
        }
        catch (Exception exception) when (exception is FormatException or PropertyListFormatException or ArgumentException or InvalidOperationException or System.Xml.XmlException)
        {
            Utils.Log.Error("ZPSDK :: " + Resource + " is unreadable: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// A boolean true becomes "TRUE", the spelling the start code compares its switches with. A
    /// text value keeps its own case, so the string "true" stays "true" and fails those exact
    /// comparisons.
    /// </summary>
    static string Text(NSObject? value) => value switch
    {
        null => "",
        NSString text => text.Content,
        NSNumber flag when flag.isBoolean() => flag.ToBool() ? "TRUE" : "FALSE",
        _ => value.ToString() ?? "",
    };
}
